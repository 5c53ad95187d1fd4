namespace LexmoorSolitaire;

/// <summary>Invites the player to the community page: once by itself, and then from its home button.</summary>
public sealed class LxStateCommunityDialog : LxStateHomeDialog<LxJoinCommunityDialog>
{
    private bool _autoDisplayed;

    public override Button? DefaultBackButton => Dialog.QuitButton;

    protected override UILayerableId DialogId => UILayerableId.JoinCommunityDialog;
    protected override UILayerableId[] DisplayState => OverHud;

    public void OnWillStart(bool autoDisplayed) => _autoDisplayed = autoDisplayed;

    protected override void OnReset() => _autoDisplayed = false;

    protected override void OnStart(VtState? previous)
    {
        PlaySound(LxSoundId.Popup);
        Dialog.DismissToggle.SetOn(false);
        Clicks.Bind(Dialog.JoinButton, OnJoinClicked);
        Clicks.Bind(Dialog.QuitButton, OnQuitClicked);
        Clicks.Bind(Dialog.DismissToggle.Button, Dialog.DismissToggle.Toggle);
        Player.Metagame.UpdateJoinCommunityPromptShown(true);
        if (_autoDisplayed)
            LxAnalytics.TrackJoinCommunityDialogAutoDisplayed();
        else
            LxAnalytics.TrackJoinCommunityDialogPlayerOpened();
        TransitionInAsync().Forget();
    }

    private void OnJoinClicked()
    {
        Player.Metagame.UpdateJoinCommunityPromptAccepted(true);
        LxAnalytics.TrackJoinCommunityDialogJoinClicked();
        GameLinks.OpenCommunity();
        Close();
    }

    private void OnQuitClicked()
    {
        if (Dialog.DismissToggle.On)
            Player.Metagame.UpdateJoinCommunityPromptAccepted(true);
        LxAnalytics.TrackJoinCommunityDialogCloseClicked();
        Close();
    }
}

/// <summary>The invitation to the community page.</summary>
public sealed class LxJoinCommunityDialog : LxDialog, IUILayerable
{
    public readonly LxButton QuitButton;
    public readonly LxButton JoinButton;
    public readonly LxToggleWidget DismissToggle;

    public LxJoinCommunityDialog() =>
        Layout(
            Kit.Dialog(
                "Join Us!",
                out QuitButton,
                Kit.Hero(Art.Friends),
                Kit.Text("Swap tips, show off your longest words and meet other players on our community page."),
                Kit.Button("Join", Tone.Green, out JoinButton),
                Kit.ToggleRow(Glyph.Eye, "Don't show again", out DismissToggle)
            )
        );

    public UILayerableId UILayerableId => UILayerableId.JoinCommunityDialog;
}
