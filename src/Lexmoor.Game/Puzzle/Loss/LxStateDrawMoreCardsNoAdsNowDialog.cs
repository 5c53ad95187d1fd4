namespace LexmoorSolitaire;

/// <summary>Says that the video which would have paid for more cards could not be had.</summary>
public sealed class LxStateDrawMoreCardsNoAdsNowDialog : LxStateNoAdsNowDialog, ILxPuzzleStateTickTimer
{
    protected override UILayerableId[] GetDisplayState() =>
        [.. Layers.TopState.Except(base.GetDisplayState()), .. base.GetDisplayState()];
}
