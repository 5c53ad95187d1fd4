namespace LexmoorSolitaire;

/// <summary>Every greeting of the game, in order.</summary>
public static class LxHomeGreetings
{
    // Written out rather than found among the assembly's types, which would load every one of them on the way home.
    public static IReadOnlyList<ILxHomeGreeting> All { get; } =
    [
        .. new ILxHomeGreeting[]
        {
            new CommunityGreeting(),
            new DailyLoginBonusGreeting(),
            new DamagedSaveGreeting(),
            new EnableNotificationsGreeting(),
            new EndOfContentGreeting(),
            new LeagueFinishedGreeting(),
            new LimitedTimeOfferGreeting(),
            new LowStorageGreeting(),
            new MasteryGreeting(),
            new MilestoneEventFinishedGreeting(),
            new RecommendedUpdateGreeting(),
            new ThreeSkuGreeting(),
            new TreasureTrainGreeting(),
        }.OrderBy(greeting => greeting.Order),
    ];

    /// <summary>The dialogs due on one arrival, in the greetings' order.</summary>
    public static IEnumerable<VtState> TakeDue(IEnumerable<ILxHomeGreeting> greetings, LxApp app, VtState home) =>
        greetings.SelectMany(greeting => greeting.TakeDue(app, home));
}
