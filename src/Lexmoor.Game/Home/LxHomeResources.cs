namespace LexmoorSolitaire;

/// <summary>What the home screen's states share, from the home enter to the home exit.</summary>
public sealed class LxHomeResources(LxRewardChestsRamp rewardChestsRamp) : IDisposable
{
    public LxHomeView View { get; } = Scenes.Home.GetViewNotNull<LxHomeView>();
    public LxLibraryView Library { get; } = Scenes.Library.GetViewNotNull<LxLibraryView>();
    public LxShopView Shop { get; } = Scenes.Shop.GetViewNotNull<LxShopView>();
    public LxTeamsView Teams { get; } = Scenes.Teams.GetViewNotNull<LxTeamsView>();
    public LxHomeModel Logic { get; } = new();
    public LxTeamsModel TeamsModel { get; } = new();
    public LxRewardChestModel RewardChestModel { get; } = new(rewardChestsRamp, LxApp.Instance.PlayerData.Metagame);
    public LxDefinitionService Definitions { get; } = new();

    private static LxScenes Scenes => LxApp.Instance.Scenes;

    public void Dispose() => Definitions.Dispose();
}
