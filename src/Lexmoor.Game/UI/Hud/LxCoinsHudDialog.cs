/*
 * Holds one coins counter and an animator with a state for each CoinsHudDisplay value, found by
 * the value's name. SetDisplay stores the wanted placement and plays its state. Enabling the layer
 * plays the stored state from the start, and disabling it jumps to the end.
 */
namespace LexmoorSolitaire;

/// <summary>The layer that carries the coins counter and slides it between its placements.</summary>
public sealed class LxCoinsHudDialog : LxDialog, IUILayerable
{
    /// <summary>
    /// Positive y points up from the top edge, so this lies above the screen while the row lies
    /// below the edge, at -96.
    /// </summary>
    private const float OffScreen = 80;

    /// <summary>
    /// Placements count from the middle of the screen, so half the width comes off: at a width of
    /// 1080, 214 - 540 = -326.
    /// </summary>
    private const float BesideTitleX = HudCounter.BesideTitleFromLeft - Screen.Width / 2;

    public readonly LxCoinsWidget CoinsWidget;

    private readonly Animator _placements;
    private CoinsHudDisplay _displayMode = CoinsHudDisplay.RightSideAlignment;

    public LxCoinsHudDialog()
    {
        const float row = -HudCounter.RowFromTop;
        var widget = Kit.View(out CoinsWidget).At(Anchor.Top, HudCounter.Spread, row);
        LayoutScreen(widget);
        _placements = Motion.Animator(
            widget,
            (nameof(CoinsHudDisplay.RightSideAlignment), Motion.MoveTo(widget, new(HudCounter.Spread, row))),
            (nameof(CoinsHudDisplay.LeftSideAlignment), Motion.MoveTo(widget, new(-HudCounter.Spread, row))),
            (nameof(CoinsHudDisplay.Hidden), Motion.MoveTo(widget, new(HudCounter.Spread, OffScreen))),
            (nameof(CoinsHudDisplay.BesideTitle), Motion.MoveTo(widget, new(BesideTitleX, row))),
            (
                nameof(CoinsHudDisplay.AnimInToMiddleAlignment),
                Motion
                    .MoveTo(widget, new(0, OffScreen), duration: 0)
                    .Then(Motion.MoveTo(widget, new(0, row), ease: Ease.OutBack))
            )
        );
        _placements.DefaultState = null;
    }

    public UILayerableId UILayerableId => UILayerableId.CoinsWidgetHud;

    public void SetDisplay(CoinsHudDisplay displayMode, bool force = false)
    {
        if (!force && displayMode == _displayMode)
            return;
        _displayMode = displayMode;
        // Out of sight, the counter takes its new place at once, so that it does not glide there when next shown.
        UpdateDisplay(progress: Node.ActiveInHierarchy ? 0 : 1);
    }

    protected override void OnEnable() => UpdateDisplay();

    protected override void OnDisable()
    {
        base.OnDisable();
        // A slide cut short here ends in its final place, so the counter does not stay halfway.
        UpdateDisplay(progress: 1);
    }

    private void UpdateDisplay(float progress = 0)
    {
        // The name is the key of the state, so a new enum value also needs its state in the
        // constructor. A number cast to the enum without a name is skipped.
        if (Enum.IsDefined(_displayMode))
            _placements.Play(_displayMode.ToString(), normalizedTime: progress);
    }
}
