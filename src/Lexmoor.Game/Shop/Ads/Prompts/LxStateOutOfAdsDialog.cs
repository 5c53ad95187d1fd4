/*
 * Fills in the texts and picture that the base info dialog asks for, and keeps the coins and
 * hearts widgets displayed along with the base's own layers.
 */
namespace LexmoorSolitaire;

/// <summary>Says that the day's rewarded videos are used up.</summary>
public sealed class LxStateOutOfAdsDialog : LxStateInfoDialog
{
    protected override string Header => "All Out!";
    protected override string Body => "Come back tomorrow for more rewards!";
    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.NoCoins;

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.CoinsWidgetHud, UILayerableId.HeartsWidgetHud, .. base.GetDisplayState()];
}
