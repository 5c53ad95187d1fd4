namespace LexmoorSolitaire;

/// <summary>What the home screen's states share, from the home enter to the home exit.</summary>
/// <param name="app">The app whose scenes hold the screen's views, and whose save its models read.</param>
/// <param name="rewardChestsRamp">The chests that the player's progress opens.</param>
public sealed class LxHomeResources(LxApp app, LxRewardChestsRamp rewardChestsRamp) : IDisposable
{
    public LxHomeView View { get; } = app.Scenes.Home.GetViewNotNull<LxHomeView>();
    public LxLibraryView Library { get; } = app.Scenes.Library.GetViewNotNull<LxLibraryView>();
    public LxShopView Shop { get; } = app.Scenes.Shop.GetViewNotNull<LxShopView>();
    public LxTeamsView Teams { get; } = app.Scenes.Teams.GetViewNotNull<LxTeamsView>();
    public LxHomeModel Logic { get; } = new(app);
    public LxTeamsModel TeamsModel { get; } = new();
    public LxRewardChestModel RewardChestModel { get; } = new(rewardChestsRamp, app.PlayerData.Metagame);
    public LxDefinitionService Definitions { get; } = new();

    public void Dispose() => Definitions.Dispose();
}
