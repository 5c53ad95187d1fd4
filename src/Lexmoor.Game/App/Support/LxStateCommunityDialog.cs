using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Invites the player to the community page: once by itself, and then from its home button.</summary>
public sealed class LxStateCommunityDialog : LxStateDialogBase<LxJoinCommunityDialog>
{
    private bool _autoDisplayed;

    public override Button? DefaultBackButton => Dialog.QuitButton;

    protected override UILayerableId[] GetDisplayState() => OverHud;

    public void OnWillStart(bool autoDisplayed) => _autoDisplayed = autoDisplayed;

    protected override void OnReset() => _autoDisplayed = false;

    protected override void OnStart(VtState? previous)
    {
        Dialog.DismissToggle.SetOn(false);
        OnClick(Dialog.JoinButton, OnJoinClicked);
        OnClick(Dialog.QuitButton, OnQuitClicked);
        OnClick(Dialog.DismissToggle.Button, Dialog.DismissToggle.Toggle);
        Player.Metagame.UpdateJoinCommunityPromptShown(true);
        if (_autoDisplayed)
            LxAnalytics.TrackJoinCommunityDialogAutoDisplayed();
        else
            LxAnalytics.TrackJoinCommunityDialogPlayerOpened();
        base.OnStart(previous);
    }

    private void OnJoinClicked()
    {
        Player.Metagame.UpdateJoinCommunityPromptAccepted(true);
        LxAnalytics.TrackJoinCommunityDialogJoinClicked();
        GameLinks.OpenCommunity();
        CloseDialog();
    }

    private void OnQuitClicked()
    {
        if (Dialog.DismissToggle.On)
            Player.Metagame.UpdateJoinCommunityPromptAccepted(true);
        LxAnalytics.TrackJoinCommunityDialogCloseClicked();
        CloseDialog();
    }
}

/// <summary>The invitation to the community page.</summary>
public sealed class LxJoinCommunityDialog : LxUILayerableDialog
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
}
