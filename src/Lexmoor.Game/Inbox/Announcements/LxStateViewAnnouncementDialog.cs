namespace LexmoorSolitaire;

/// <summary>Shows a popup announcement once: it is taken off the waiting ones and remembered as seen when it opens.</summary>
public sealed class LxStateViewAnnouncementDialog<T> : LxStateDialogBase<T>
    where T : LxAnnouncementDialog
{
    private LxAnnouncement? _announcement;
    private UILayerableId _dialogId;

    // One name for every kind of popup, where the class name would carry its type argument.
    public override string AnalyticsName => "stateAnnouncementDialog";

    protected override UILayerableId DialogId => _dialogId;

    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, _dialogId];

    public void OnWillStart(UILayerableId dialogId, LxAnnouncement announcement) =>
        (_dialogId, _announcement) = (dialogId, announcement);

    protected override void OnStart(VtState? previous)
    {
        if (_announcement is not { Id: { } id } announcement)
        {
            PopModal();
            return;
        }
        // Taken off and marked first, so that a popup that cannot show is not met again at every visit.
        App.AnnouncementService.RemoveAnnouncement(id);
        App.PlayerData.AnnouncementController.MarkAnnouncementAsViewed(id);
        if (!Dialog.ConfigureForAnnouncement(announcement))
        {
            Logger.LogError($"The announcement {id} has no text in \"{LxInboxNewsItem.Language}\"; it is dropped.");
            PopModal();
            return;
        }
        LxAnalytics.TrackAnnouncementPopup("announcementPopupTriggered", id);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        switch (buttonType)
        {
            case ButtonType.Cancel:
                CloseDialog();
                LxAnalytics.TrackAnnouncementPopup("announcementPopupClose", _announcement?.Id);
                break;
            case ButtonType.Ok:
                Perform(Dialog.GetButtonBehaviors(Dialog.OkButton!.Node.Name));
                LxAnalytics.TrackAnnouncementPopup("announcementPopupConfirm", _announcement?.Id);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(buttonType));
        }
    }

    private void Perform(IReadOnlyList<LxAnnouncementButtonBehavior> behaviors)
    {
        foreach (var behavior in behaviors)
        {
            if (behavior.Parsed == LxAnnouncementButtonBehavior.ButtonBehavior.openUrl)
                OpenUrl(behavior);
            else if (behavior.Parsed == LxAnnouncementButtonBehavior.ButtonBehavior.close)
                CloseDialog();
        }
    }

    /// <summary>Opens the behaviour's link with the game's placeholders filled in; a link that fails stays logged.</summary>
    private void OpenUrl(LxAnnouncementButtonBehavior behavior)
    {
        if (behavior.Url is not { } url)
            return;
        try
        {
            Application.OpenUrl(LxUrlProcessorFactory.AllBehaviorProcessor.Process(url));
        }
        catch (Exception exception)
        {
            Logger.LogError(exception.Message);
        }
    }
}
