namespace LexmoorSolitaire;

/// <summary>Presents an offers event that asks to be shown, and enrols the player in it.</summary>
internal abstract class OffersEventGreeting<TDialog> : ILxHomeGreeting
    where TDialog : VtState, new()
{
    public abstract int Order { get; }

    public bool IsPromotion => true;

    protected abstract ILxLiveEventHandler? Handler { get; }

    public IEnumerable<VtState> TakeDue(VtState home)
    {
        if (!LxGameFeature.LiveEvents.IsEnabled() || Handler is not { } handler || !handler.ShouldShowCTA())
            return [];
        handler.EnrollIntoEvent();
        return [home.Get<TDialog>()];
    }
}
