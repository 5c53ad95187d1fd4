/*
 * Runs the community invitation: it wires the dialog's controls, records that the prompt was
 * shown, and stores the player's answer before closing. A caller that shows it unasked calls
 * OnWillStart first, since OnStart uses that flag to choose which analytics event to send.
 */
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
        // Both close the dialog, whose close sound is the tap's one sound.
        OnClick(Dialog.JoinButton, OnJoinClicked, soundsItself: true);
        OnClick(Dialog.QuitButton, OnQuitClicked, soundsItself: true);
        OnClick(Dialog.DismissToggle.Button, Dialog.DismissToggle.Toggle);
        // Set however the dialog was opened, so a player who opens it from home is not invited by
        // CommunityGreeting afterwards.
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
        // Closing with the toggle on stores the same flag as joining, so the flag alone does not
        // prove that the page was opened.
        if (Dialog.DismissToggle.On)
            Player.Metagame.UpdateJoinCommunityPromptAccepted(true);
        LxAnalytics.TrackJoinCommunityDialogCloseClicked();
        CloseDialog();
    }
}
