/*
 * Stacks a subtitle, a countdown pill, three bundle rows and a purchase limit note in one wide
 * dialog, whose texts start empty for a caller to fill.
 */
namespace LexmoorSolitaire;

/// <summary>An offer with three bundles to choose from. No state opens it.</summary>
public sealed class LxHomeDecoyLTODialog : LxUILayerableDialog
{
    public readonly Label HeaderLabel;
    public readonly Label HeaderSubtextLabel;
    public readonly Label TimerLabel;
    public readonly Label PurchaseLimitDescriptionText;

    public LxHomeDecoyLTODialog() =>
        Layout(
            Kit.Dialog(
                    DialogStyle.Wide with
                    {
                        Ribbon = Tone.Blue,
                    },
                    "",
                    out CloseButton,
                    Kit.Text(out HeaderSubtextLabel),
                    Kit.Pill("", Art.Clock).As(out TimerLabel),
                    Kit.Column(SkuWidgets.Select(widget => widget.Node)),
                    Kit.Column(Kit.Text(out PurchaseLimitDescriptionText, TextStyle.Caption))
                )
                .As(out HeaderLabel)
        );

    /// <summary>
    /// Property initializers run ahead of the constructor's body, which is why Layout can already
    /// select the rows' nodes.
    /// </summary>
    public IReadOnlyList<LxDecoySkuWidget> SkuWidgets { get; } = [new(0), new(1), new(2)];
    public override UILayerableId UILayerableId => UILayerableId.DecoyLTOSummerSplashDialog;

    /// <summary>
    /// The text sits alone in its own column, and switching that parent hides the column with it.
    /// </summary>
    public void ShowPurchaseLimitDescription(bool enable) =>
        PurchaseLimitDescriptionText.Node.Parent?.SetActive(enable);
}
