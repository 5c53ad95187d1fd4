/*
 * Provides one panel for several league notices: the constructor builds the controls, Fill sets
 * the texts, and UpdateTrophy or SetTrophyImageOff decides on the picture. A notice should call
 * Fill and one of the trophy methods each time, since the controls keep what was last set.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>The one panel of the small league notices: ended, not taking part, not running and tallying.</summary>
public sealed class LxHomeLeaguesInfoDialog : LxUILayerableDialog
{
    public readonly Label TitleLabel;
    public readonly Label TopBodyLabel;
    public readonly Label BottomBodyLabel;
    public readonly Node HighlightArea;
    public readonly Label HighlightedLabel;
    public readonly Label ButtonLabel;
    public readonly Node TrophyArea;
    public readonly Image TrophyImage;

    public LxHomeLeaguesInfoDialog()
    {
        Layout(
            Kit.Dialog(
                    "League",
                    out CloseButton,
                    Kit.Hero(out TrophyImage, 240).As(out TrophyArea),
                    Kit.Text(out TopBodyLabel, TextStyle.Heading),
                    Kit.Card(Kit.Text(out HighlightedLabel, TextStyle.Body)).Padded(Theme.Gap).As(out HighlightArea),
                    Kit.Text(out BottomBodyLabel, TextStyle.Body),
                    Kit.Button("Okay", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        // Both labels are found by type in the finished layout, so these lookups must follow
        // Layout and depend on where the labels stand in it.
        TitleLabel = dialog.GetInChildren<Label>()!;
        ButtonLabel = OkButton.Node.GetInChildren<Label>()!;
    }

    /// <summary>The trophy of the bucket, or the plain one.</summary>
    public void UpdateTrophy(LxLeagueBucketType bucketType)
    {
        // The bounds are inclusive; values outside them never reach the bucket lookup.
        TrophyImage.Sprite = bucketType is >= LxLeagueBucketType.Bucket01 and <= LxLeagueBucketType.Bucket07
            ? LxLeagueTrophySpriteReference.GetTrophySpriteForBucket(bucketType)
            : LxLeagueTrophySpriteReference.GenericTrophy;
        // Undoes an earlier SetTrophyImageOff.
        TrophyArea.SetActive(true);
    }

    public void SetTrophyImageOff() => TrophyArea.SetActive(false);

    public void Fill(string title, string top, string bottom, string button, string? highlight = null)
    {
        TitleLabel.Text = title;
        TopBodyLabel.Text = top;
        BottomBodyLabel.Text = bottom;
        ButtonLabel.Text = button;
        // Leaving out the highlight hides its card, and the label is emptied so that no old text
        // stays in it.
        HighlightArea.SetActive(highlight is not null);
        HighlightedLabel.Text = highlight ?? "";
    }
}
