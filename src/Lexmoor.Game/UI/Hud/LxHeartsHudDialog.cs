/*
 * Holds the hearts counter at the mirror image of the coins counter's right-hand place; the
 * counter refreshes itself in every frame.
 */
namespace LexmoorSolitaire;

/// <summary>The layer that carries the hearts counter.</summary>
public sealed class LxHeartsHudDialog : LxDialog, IUILayerable
{
    public readonly LxHeartsWidget HeartsWidget;

    public LxHeartsHudDialog() =>
        LayoutScreen(Kit.View(out HeartsWidget).At(Anchor.Top, -HudCounter.Spread, -HudCounter.RowFromTop));

    public UILayerableId UILayerableId => UILayerableId.HeartsWidgetHud;
}
