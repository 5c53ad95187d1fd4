/*
 * Fills the free gift popup with the coin wording, picture and sound; the gift amount shown comes
 * from the economy config, and claiming redraws the coins counter without adding coins.
 */
namespace LexmoorSolitaire;

/// <summary>Announces coins that have just been given away.</summary>
public sealed class LxStateFreeGiftCoinsPopup : LxStateFreeGiftPopup
{
    protected override string Header => "Free Coins";

    protected override string Body =>
        $"You ran out of coins! Here are {Gold(Economy.FreeCoinsGiftAmount)} I found under a cushion.";

    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.Coins;
    protected override LxSoundId ClaimSound => LxSoundId.CollectCoins;

    protected override void ShowNewBalance() => Layers.CoinsWidget.UpdateFromPlayerData();
}
