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

    /// <summary>The player-profile dialog edits the name and the portrait.</summary>
    public static bool CanEditProfile => true;

    protected override void OnStart(VtState? previous)
    {
        _leaving = false;
        UpdateProfileLabels();
        var dialog = Dialog;
        dialog.RegisterAllInteractables();
        dialog.StatsTab.Show(this is LxStateProfileStatsTab);
        dialog.CollectionsTab.Show(this is LxStateProfileCollectionsTab);
        base.OnStart(previous);
        // A tab header wires its own toggling whenever it is shown, dropping what else listens to it: the page is shown
        // before the tabs are bound.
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
        Clicks.Bind(dialog.StatsTab.TabButton.Button, OpenTab<LxStateProfileStatsTab>);
        Clicks.Bind(dialog.CollectionsTab.TabButton.Button, OpenTab<LxStateProfileCollectionsTab>);
        Clicks.Bind(dialog.ExitButton, () => TransitionOut().Forget());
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

    protected static void UpdateProfileLabels()
    {
        var (dialog, profile) = (Dialog, Player.PlayerProfile.GetProfile());
        dialog.AvatarIcon.Initialize(profile.AvatarId);
        dialog.PlayerNameLabel.Text = profile.DisplayName ?? "";
        dialog.FirstPlayTime.Text = $"Started: {Resources.Logic.PlayerStatFirstPlayDateString()}";
    }

    /// <summary>Leaves the profile for home's main screen, once however often it is asked.</summary>
    protected async Task TransitionOut()
    {
        if (_leaving)
            return;
        _leaving = true;
        var dialog = Dialog;
        dialog.Interactable(false);
        PlaySound(LxSoundId.CloseScreen);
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

    private void OpenTab<TTab>()
        where TTab : LxStateHomeProfileDialogTab, new()
    {
        if (this is TTab || _leaving)
            return;
        PlaySound(LxSoundId.ButtonClick);
        StateMachine.SetPayload(Resources);
        StartNextState<TTab>();
    }
}
