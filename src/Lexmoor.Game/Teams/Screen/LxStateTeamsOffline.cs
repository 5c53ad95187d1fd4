/*
 * Shows the offline panel and polls the connection from Update each time the timer runs out. Once
 * connected it goes back through LxStateTeamsEnter, which chooses again between the locked notice,
 * missing content and the screen.
 */
namespace LexmoorSolitaire;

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
        // Restarted before the check, so that a failed check waits a whole interval before the
        // next one.
        _timer = new VtTimer(LxTeamsService.TimeoutToOfflineSeconds);
        if (!App.InternetConnectivityService.Connected())
            return;
        // Turned off before leaving, so that a later update cannot start the next state twice.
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
