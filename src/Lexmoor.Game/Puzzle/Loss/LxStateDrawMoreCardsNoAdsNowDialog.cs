namespace LexmoorSolitaire;

/// <summary>Says that the video which would have paid for more cards could not be had.</summary>
public sealed class LxStateDrawMoreCardsNoAdsNowDialog : LxStateInfoDialog
{
    protected override string Header => "No Ad Available!";
    protected override string Body => "There is no ad available,\n please try again later";
    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.Offline;

    protected override UILayerableId[] GetDisplayState() =>
        [.. Layers.TopState.Except(base.GetDisplayState()), .. base.GetDisplayState()];
}
