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
