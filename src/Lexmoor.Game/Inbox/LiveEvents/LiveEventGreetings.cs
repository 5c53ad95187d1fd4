/*
 * Decides which live-event dialogs are due on the home screen, each greeting returning one dialog
 * state from the home state's pool or nothing. The milestone greeting only reads the event,
 * whereas the offers greetings share a base that also enrols the player, with subclasses supplying
 * the handler and order.
 */
namespace LexmoorSolitaire;

/// <summary>Hands out the rewards of a milestone event that has ended.</summary>
internal sealed class MilestoneEventFinishedGreeting : ILxHomeGreeting
{
    public int Order => 100;

    /// <summary>
    /// A missing service, a lost connection or no milestone event fails the pattern, so nothing is
    /// due.
    /// </summary>
    public IEnumerable<VtState> TakeDue(VtState home) =>
        LxApp.Instance.LiveEventsService is { IsConnected: true, MilestoneEvent: { } milestone }
        && milestone.IsEnded()
        && milestone.HasRewardsToClaim()
            ? [home.Get<LxStateHomeMilestoneEventFinishedDialog>()]
            : [];
}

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
        // Asking has an effect: the player is enrolled before the dialog is returned, so call this
        // only when the result will be shown.
        handler.EnrollIntoEvent();
        return [home.Get<TDialog>()];
    }
}

internal sealed class TreasureTrainGreeting : OffersEventGreeting<LxStateHomeRollingSkusDialog>
{
    public override int Order => 110;

    protected override ILxLiveEventHandler? Handler => LxApp.Instance.LiveEventsService?.RollingSkus6Event;
}

internal sealed class ThreeSkuGreeting : OffersEventGreeting<LxStateHomeThreeSkusDialog>
{
    public override int Order => 120;

    protected override ILxLiveEventHandler? Handler => LxApp.Instance.LiveEventsService?.ThreeSkuEvent;
}
