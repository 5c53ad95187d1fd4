/*
 * Shows how far the player's stars are from the cost of a chest; the constructor lays out the
 * controls, and ShowProgress must fill them before the dialog has anything to tell.
 */
namespace LexmoorSolitaire;

/// <summary>The star chest, large, over its progress.</summary>
public sealed class LxChestInfoDialog : LxUILayerableDialog
{
    public readonly LxButton ConfirmButton;
    public readonly Label BodyLabel;
    public readonly Slider ProgressSlider;
    public readonly Label ProgressLabel;
    public readonly Image ChestIcon;

    public LxChestInfoDialog() =>
        Layout(
            Kit.Dialog(
                "Need More Stars",
                out CloseButton,
                Kit.Hero(out ChestIcon, 340),
                Kit.Row(
                    Kit.Icon(Art.Star, 96),
                    Kit.Meter(out ProgressSlider, height: 64).As(out ProgressLabel).Growing()
                ),
                Kit.Text(out BodyLabel),
                Kit.Button("Okay", Tone.Green, out ConfirmButton)
            )
        );

    public void ShowProgress(int stars, LxRewardChestConfig chest)
    {
        // Expects fewer stars than the chest costs: 30 stars against a cost of 100 asks for 70
        // more, and the label on the bar reads 30/100.
        BodyLabel.Text =
            $"Earn {VtLocalizationManager.Instance.FormatNumber(chest.Cost - stars)} more stars to unlock prizes!";
        ProgressSlider.Max = chest.Cost;
        ProgressSlider.Value = stars;
        ProgressLabel.Text = $"{stars}/{chest.Cost}";
        ChestIcon.Sprite = ChestPictures.Of(chest.Type).Closed;
    }
}
