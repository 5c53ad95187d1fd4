namespace LexmoorSolitaire;

/// <summary>
/// What the profile's tabs share: the header, the tab headers and leaving. A tab replaces home's main state while the
/// profile is open; switching tabs keeps the page on screen.
/// </summary>
public abstract class LxStateHomeProfileDialogTab
    : LxStateHomeInputGroup,
        ILxBackButtonConsumer,
        ILXAnalyticsScreenViewSource
{
    private bool _leaving;

    protected static LxHomeProfileDialog Dialog => View.ProfileDialog;

    public Button? DefaultBackButton => Dialog.ExitButton;

    /// <summary>Each tab is a screen of its own to the analytics, and so are the dialogs it opens.</summary>
    public abstract (string Name, string Category) AnalyticsScreenNameAndCategory { get; }

    /// <summary>The header of this tab among the profile's tabs.</summary>
    protected abstract ProfileTab Header { get; }

    /// <summary>The player-profile dialog edits the name and the portrait.</summary>
    public static bool CanEditProfile => true;

    protected override void OnStart(VtState? previous)
    {
        _leaving = false;
        UpdateProfileLabels();
        var dialog = Dialog;
        dialog.RegisterAllInteractables();
        dialog.StatsTab.Show(Header == ProfileTab.Stats);
        dialog.CollectionsTab.Show(Header == ProfileTab.Collections);
        base.OnStart(previous);
        if (!dialog.Node.ActiveSelf)
            TransitionIn().Forget();
        // The page covers the nav bar, which is hidden while it is open.
        View.NavBar.Interactable(false);
        dialog.ProfileEditButton.Node.SetActive(CanEditProfile);
        dialog.ProfileAvatarButton.Enabled = CanEditProfile;
        if (CanEditProfile)
        {
            Clicks.Bind(dialog.ProfileEditButton, PushModal<LxStateHomePlayerProfileDialog>);
            Clicks.Bind(dialog.ProfileAvatarButton, PushModal<LxStateHomePlayerProfileDialog>);
        }
        dialog.Tabs.Changed += OnTabChanged;
        Clicks.Bind(dialog.ExitButton, () => TransitionOut().Forget());
    }

    protected override void OnStop(VtState? next)
    {
        Dialog.Tabs.Changed -= OnTabChanged;
        base.OnStop(next);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        if (_leaving && !Dialog.Node.ActiveSelf)
        {
            // A dialog opened while the page was fading away; it is gone now, so the way home goes on.
            LeaveForHome();
            return;
        }
        View.NavBar.Interactable(false);
        UpdateProfileLabels();
    }

    // The home screen's controls answer again after a dialog, but the nav bar stays off under the page.
    protected override void OnModalClosed(VtState modal)
    {
        base.OnModalClosed(modal);
        View.NavBar.Interactable(false);
    }

    protected static void UpdateProfileLabels()
    {
        var (dialog, profile) = (Dialog, Player.PlayerProfile.GetProfile());
        dialog.AvatarIcon.Initialize(profile.AvatarId);
        dialog.PlayerNameLabel.Text = profile.DisplayName ?? "";
        dialog.FirstPlayTime.Text = $"Started: {Resources.Logic.PlayerStatFirstPlayDateString()}";
    }

    /// <summary>Leaves the profile for home's main screen, once however often it is asked. The page fades away without a
    /// sound of its own; the exit button has clicked.</summary>
    protected async Task TransitionOut()
    {
        if (_leaving)
            return;
        _leaving = true;
        var dialog = Dialog;
        dialog.Interactable(false);
        await Motion.FadeOut(dialog.Node).PlayAsync();
        dialog.Node.SetActive(false);
        if (Phase == VtStatePhase.Running)
            LeaveForHome();
    }

    private void LeaveForHome()
    {
        View.ShowNavBar(true);
        View.NavBar.SelectTab(NavigationTab.Home);
        StartNextState<LxStateHomeUserInput>();
    }

    private static async Task TransitionIn()
    {
        var dialog = Dialog;
        View.ShowNavBar(false);
        dialog.Interactable(false);
        dialog.Node.SetActive(true);
        await Motion.FadeIn(dialog.Node).PlayAsync();
        dialog.Interactable(true);
    }

    // The tab header has clicked as it came on; a tap while a dialog lies over the page, or on the way out, leaves the
    // header of this tab on.
    private void OnTabChanged(int tab)
    {
        if ((ProfileTab)tab == Header)
            return;
        if (!IsOnTop || _leaving)
        {
            Dialog.Tabs.SelectSilently((int)Header);
            return;
        }
        StateMachine.SetPayload(Resources);
        if ((ProfileTab)tab == ProfileTab.Stats)
            StartNextState<LxStateProfileStatsTab>();
        else
            StartNextState<LxStateProfileCollectionsTab>();
    }

    /// <summary>The profile's tabs, in the order of their headers.</summary>
    protected enum ProfileTab
    {
        Stats = 0,
        Collections = 1,
    }
}
