/*
 * Pairs each chest size with its closed and open sprites, so the dialogs and the home bar draw a
 * chest alike; a size without pictures of its own, None included, gets the default pair.
 */
namespace LexmoorSolitaire;

/// <summary>The two pictures of one size of chest.</summary>
public readonly record struct ChestPictures(Sprite Closed, Sprite Open)
{
    public static ChestPictures Of(LxRewardChestType type) =>
        type switch
        {
            LxRewardChestType.Small => new(Art.ChestSmallClosed, Art.ChestSmallOpen),
            LxRewardChestType.Medium => new(Art.ChestMediumClosed, Art.ChestMediumOpen),
            LxRewardChestType.Large => new(Art.ChestLargeClosed, Art.ChestLargeOpen),
            _ => new(Art.ChestDefaultClosed, Art.ChestDefaultOpen),
        };

    public void ShowIn(LxClaimRewardChestDialog dialog) =>
        (dialog.ChestClosedImage.Sprite, dialog.ChestOpenImage.Sprite) = (Closed, Open);
}
