namespace LexmoorSolitaire;

/// <summary>Says at which level teams open.</summary>
public sealed class LxStateTeamsLocked : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsLocked", "teams");
    public Button? DefaultBackButton => View.NavBar.HomeButton;

    private static int UnlockLevel => App.Configs.GetGameFeaturesConfig().FeatureUnlockLevel(LxGameFeature.Teams);

    /// <summary>Whether the player has yet to reach the level at which teams open, or teams are not open at all.</summary>
    public static bool IsLocked => UnlockLevel < 0 || Player.MainPath.UnlockedLevelIndex + 1 < UnlockLevel;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        var level = UnlockLevel;
        Resources.Teams.LockedPanel.Label.Text = level < 1 ? "Coming Soon!" : $"Teams Unlocks At Level {level}";
        Resources.Teams.LockedPanel.Show(true);
    }

    protected override void OnStop(VtState? next)
    {
        Resources.Teams.LockedPanel.Show(false);
        base.OnStop(next);
    }
}
