namespace LexmoorSolitaire;

/// <summary>Waits while the screen's content is missing; the nav bar leads elsewhere.</summary>
public sealed class LxStateTeamsNeedAssets : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsNeedAssets", "teams");
    public Button? DefaultBackButton => View.NavBar.HomeButton;
}
