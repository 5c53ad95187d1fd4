/*
 * Fills the free gift popup with the heart wording, picture and sound; the gift amount shown comes
 * from the economy config, and claiming redraws the hearts counter without adding hearts.
 */
namespace LexmoorSolitaire;

/// <summary>Announces hearts that have just been given away.</summary>
public sealed class LxStateFreeGiftHeartsPopup : LxStateFreeGiftPopup
{
    protected override string Header => "Free Hearts";

    protected override string Body =>
        $"You ran out of lives!<br> Here are {Gold(Economy.FreeHeartsGiftAmount)} more I was saving just for you!";

    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.Lives;
    protected override LxSoundId ClaimSound => LxSoundId.HeartFilled;

    protected override void ShowNewBalance() => Layers.HeartsWidget.UpdateFromPlayerData();
}
