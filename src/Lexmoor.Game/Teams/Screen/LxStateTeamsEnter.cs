namespace LexmoorSolitaire;

/// <summary>The one way into the teams tab: offline, locked, or on to the screen.</summary>
public sealed class LxStateTeamsEnter : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    /// <summary>What brings the player here; a caller that gave up on the server sends them to the offline notice.</summary>
    public sealed class LxTeamsEnterConfig
    {
        public bool ForceToOffline { get; init; }
    }

    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsHome", "teams");
    public Button? DefaultBackButton => View.NavBar.HomeButton;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        var config = StateMachine.GetPayloadAllowNull<LxTeamsEnterConfig>();
        if (!App.InternetConnectivityService.Connected() || config is { ForceToOffline: true })
            StartNextState<LxStateTeamsOffline>();
        else if (LxStateTeamsLocked.IsLocked)
            StartNextState<LxStateTeamsLocked>();
        else if (Resources.Teams.HasDownloadedContent)
            StartNextState<LxStateTeamsTransitionIn>();
        else
            StartNextState<LxStateTeamsNeedAssets>();
    }
}

/// <summary>Says that teams need the internet, and looks again every few seconds.</summary>
public sealed class LxStateTeamsOffline
    : LxStateHomeInputGroup,
        ILXAnalyticsScreenViewSource,
        IVtUpdater,
        ILxBackButtonConsumer
{
    private VtTimer _timer;

    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsOffline", "teams");
    public Button? DefaultBackButton => View.NavBar.HomeButton;
    public bool UpdateEnabled { get; set; }

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        Resources.Teams.ContentView?.HideAll();
        Resources.Teams.OfflinePanel.Label.Text = "You Must Be Online To Use Teams.";
        Resources.Teams.OfflinePanel.Show(true);
        _timer = new VtTimer(LxTeamsService.TimeoutToOfflineSeconds);
        UpdateEnabled = true;
    }

    public void Update()
    {
        if (!_timer.Expired)
            return;
        _timer = new VtTimer(LxTeamsService.TimeoutToOfflineSeconds);
        if (!App.InternetConnectivityService.Connected())
            return;
        UpdateEnabled = false;
        StartNextState<LxStateTeamsEnter>();
    }

    protected override void OnStop(VtState? next)
    {
        UpdateEnabled = false;
        Resources.Teams.OfflinePanel.Show(false);
        base.OnStop(next);
    }
}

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

/// <summary>Waits while the screen's content is missing; the nav bar leads elsewhere.</summary>
public sealed class LxStateTeamsNeedAssets : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsNeedAssets", "teams");
    public Button? DefaultBackButton => View.NavBar.HomeButton;
}
