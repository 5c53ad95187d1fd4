namespace LexmoorSolitaire;

/// <summary>Hands out the rewards of a milestone event that has ended.</summary>
internal sealed class MilestoneEventFinishedGreeting : ILxHomeGreeting
{
    public int Order => 100;

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home) =>
        app.LiveEventsService is { IsConnected: true, MilestoneEvent: { } milestone }
        && milestone.IsEnded()
        && milestone.HasRewardsToClaim()
            ? [home.Get<LxStateHomeMilestoneEventFinishedDialog>()]
            : [];
}
