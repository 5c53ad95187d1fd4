/*
 * Builds the event's dialog from a theme's look and shows progress on its offer widgets. The
 * constructor makes the widgets first, since the layout takes their nodes, and then derives the
 * timer label and the transitions from the finished tree. Afterwards UpdateFromModel can be called
 * repeatedly: it overwrites the same widgets from parallel lists and an unlocked index, and
 * returns them so that the caller can attach its listeners.
 */
namespace LexmoorSolitaire;

/// <summary>The three offers of the event side by side: taken ones ticked, the next one open, the rest locked.</summary>
public sealed class LxHomeThreeSkusDialog : LxUILayerableDialog, ILxRollingSkusDialog
{
    private readonly UILayerableId _dialogId;
    private readonly Label _headerLabel;
    private readonly Label _timerLabel;
    private readonly LxButton _infoButton;
    private readonly LxThreeSkuWidget[] _rollingSkuWidgets;

    public LxHomeThreeSkusDialog(ThreeOfferLook look)
    {
        // The layer id comes from the look, so the theme's content decides under which id the
        // dialog is registered and later removed.
        _dialogId = look.DialogId;
        _rollingSkuWidgets =
        [
            .. Enumerable.Range(0, LxThreeSkuEventHandler.MaxSkus).Select(i => new LxThreeSkuWidget(i)),
        ];
        Layout(
            Kit.Dialog(
                    DialogStyle.Wide,
                    look.Title,
                    out CloseButton,
                    Kit.Row(
                        Kit.Icon(Sprite.Load(look.Emblem), 120),
                        Kit.Column(
                                Kit.Text(out _headerLabel, TextStyle.Heading.Left),
                                Kit.Pill("", Art.Clock).As(out Node timer)
                            )
                            .Spaced(Theme.SmallGap)
                            .Growing(),
                        Kit.RoundButton(Art.Info, Tone.Blue, out _infoButton, 88)
                    ),
                    Kit.Row(_rollingSkuWidgets.Select(widget => widget.Node)).Spaced(Theme.SmallGap)
                )
                .As(out Node dialog)
        );
        // Kit.Pill hands back its node here, so the label inside it has to be searched for.
        _timerLabel = timer.GetInChildren<Label>()!;
        _infoButton.Node.Named("OffersInfo");
        dialog.GetInChildren<Label>()!.SetRibbonTone(look.Tone);
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
    }

    public override UILayerableId UILayerableId => _dialogId;

    public Label HeaderLabel => _headerLabel;
    public Label TimerLabel => _timerLabel;
    public LxButton InfoButton => _infoButton;
    public IReadOnlyList<LxRollingSkuWidget> RollingSkuWidgets => _rollingSkuWidgets;

    /// <summary>The three widgets, as their own type.</summary>
    public IReadOnlyList<LxThreeSkuWidget> Widgets => _rollingSkuWidgets;

    public override void RegisterAllInteractables()
    {
        // The info button is left out: it still explains the offers while they are locked.
        RegisterInteractable(CloseButton!);
        // The constructor above sets no OK button, hence the null check.
        if (OkButton is not null)
            RegisterInteractable(OkButton);
        foreach (var widget in _rollingSkuWidgets)
        {
            widget.RegisterAllInteractables();
            RegisterInteractable(widget);
        }
    }

    /// <summary>Offers before the unlocked one are collected, the unlocked one can be claimed, the others are locked;
    /// a list that is short lends its last entry to the widgets past its end.</summary>
    public IReadOnlyList<LxRollingSkuWidget> UpdateFromModel(
        IReadOnlyList<LxRollingSkuConfig> offers,
        IReadOnlyList<LxProductBundleConfig> bundles,
        IReadOnlyList<string?> products,
        int unlockedIndex,
        VtLogger logger
    )
    {
        // A wrong count is logged but does not stop the update; the widgets are still filled
        // through At.
        if (offers.Count != LxThreeSkuEventHandler.MaxSkus)
            logger.LogError($"Config count mismatch - expected {LxThreeSkuEventHandler.MaxSkus}");
        for (var i = 0; i < _rollingSkuWidgets.Length; i++)
        {
            // With unlockedIndex 1, widget 0 is collected, 1 is unlocked and 2 is locked. An index
            // of 3 shows all three as collected.
            var state =
                i < unlockedIndex ? LxRollingSkuWidget.State.Collected
                : i == unlockedIndex ? LxRollingSkuWidget.State.Unlocked
                : LxRollingSkuWidget.State.Locked;
            _rollingSkuWidgets[i].UpdateFromModel(state, At(offers, i), At(products, i), At(bundles, i), logger);
            // The dialog's state compares this index with the event's unlocked one to tell whether
            // a tapped offer is locked.
            _rollingSkuWidgets[i].Index = i;
        }
        return _rollingSkuWidgets;
    }

    protected override void DoValidate()
    {
        base.DoValidate();
        VtDebug.ThrowIfNullOrEmpty(_rollingSkuWidgets, this);
        if (_rollingSkuWidgets.Length != LxThreeSkuEventHandler.MaxSkus)
            throw new InvalidOperationException(
                $"Expected exactly 3 rolling SKU widget blueprints, but found {_rollingSkuWidgets.Length}."
            );
    }

    /// <summary>
    /// Clamps the index to the list's end: with two entries, i = 2 gives Min(2, 1) = 1, the second
    /// entry. The list must hold at least one entry, as an empty one would give index -1.
    /// </summary>
    private static TItem At<TItem>(IReadOnlyList<TItem> list, int i) => list[Math.Min(i, list.Count - 1)];
}
