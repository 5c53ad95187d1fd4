namespace LexmoorSolitaire;

/// <summary>The bar of tabs at the foot of the home screen and its neighbours.</summary>
public sealed partial class LxHomeNavBar : VtPanel
{
    public const float Height = 190;

    public readonly LxPipPanel StorePip;
    public readonly Node LibraryCallout;
    public readonly Node DefaultTeamCrest;
    public readonly Node TeamCrestWithLeague;
    public readonly Node TeamPip;
    public readonly LxHomeLeaderboardWidget LeaderboardsWidget;
    public readonly LxTeamCrestIcon CrestIcon;
    public readonly LxTeamLeaguesCrestIcon TeamLeagueCrestIcon;

    private readonly Dictionary<NavigationTab, LxHomeNavTab> _tabs;
    private readonly Node _row;
    private readonly Node _shade;

    public NavigationTab CurrentTab { get; private set; }
    public LxButton ShopButton => _tabs[NavigationTab.Shop].Button;
    public LxButton TeamsButton => _tabs[NavigationTab.Teams].Button;
    public LxButton HomeButton => _tabs[NavigationTab.Home].Button;
    public LxButton CompetitionsButton => _tabs[NavigationTab.Competitions].Button;
    public LxButton LibraryButton => _tabs[NavigationTab.Library].Button;
    public Node LibraryToggle => LibraryButton.Node;
    public LxDooberTarget LibraryTarget => _tabs[NavigationTab.Library].DooberTarget;
    public LxDooberTarget TeamsTarget => _tabs[NavigationTab.Teams].DooberTarget;
    public LxDooberTarget HomeTarget => _tabs[NavigationTab.Home].DooberTarget;

    public override void RegisterAllInteractables() =>
        RegisterInteractable(ShopButton, TeamsButton, HomeButton, CompetitionsButton, LibraryButton);

    /// <summary>Answers whether the selection changed. A tab without a button leaves the highlight where it is.</summary>
    public bool SelectTab(NavigationTab tab)
    {
        if (tab == NavigationTab.None)
            throw new ArgumentException("Invalid tab passed to SelectTab");
        if (tab == CurrentTab)
            return false;

        CurrentTab = tab;
        if (_tabs.ContainsKey(tab))
        {
            foreach (var (key, view) in _tabs)
                view.Select(key == tab);
        }
        return true;
    }

    /// <summary>Leaves out the library's tab while the library is switched off. The teams and competitions tabs stay:
    /// their screens say for themselves that they are locked or that there is no tournament.</summary>
    public void ShowUnlockedTabs()
    {
        LibraryToggle.SetActive(LxGameFeature.LibrarySystem.IsEnabled());
        FitTabs();
    }

    /// <summary>Darkens the bar as a dialog darkens the screen behind it, or brings it back.</summary>
    public void Shade(bool shaded)
    {
        if (shaded == _shade.ActiveSelf)
            return;
        // The later of two motions on a node takes over, so an undone fade leaves nothing behind.
        (shaded ? Motion.FadeIn(_shade) : Motion.Hide(_shade)).Play();
    }

    public void UpdateStorePip(int pipCount)
    {
        if (pipCount < 1)
            StorePip.Hide();
        else
            StorePip.Show(pipCount);
    }

    public void UpdateTeamsPip() => TeamPip.SetActive(LxApp.Instance.TeamsService?.GetTeamsPipCountAsync() > 0);

    public void UpdateTeamsButton(int? tierOverride = null)
    {
        if (LxApp.Instance.TeamsService is not { Teams: { } teams } service)
            return;

        if (teams.Team is not null)
        {
            var league = LxApp.Instance.LeaguesService?.CachedLeagueData?.TeamLeaderboardData;
            ShowCrest(service.GetTeamIcon(), tierOverride ?? league?.GetTeamLeagueTier() ?? 0);
        }
        else if (LxTeamsService.LastKnownTeamCrest.Value >= 0)
        {
            ShowCrest(LxTeamsService.LastKnownTeamCrest.Value, Math.Max(0, LxTeamsService.LastKnownTeamTier.Value));
            return;
        }
        else
        {
            DefaultTeamCrest.SetActive(true);
            TeamCrestWithLeague.SetActive(false);
        }
        UpdateTeamsPip();
    }

    private void ShowCrest(int crestId, int tier)
    {
        DefaultTeamCrest.SetActive(false);
        TeamCrestWithLeague.SetActive(true);
        CrestIcon.Initialize(crestId);
        TeamLeagueCrestIcon.UpdateCrest(tier);
    }
}
