namespace LexmoorSolitaire;

/// <summary>A dialog that shows one popup announcement, and knows what each of its buttons does.</summary>
public abstract class LxAnnouncementDialog : LxUILayerableDialog
{
    /// <returns>False when the announcement has nothing to show in the game's language.</returns>
    public abstract bool ConfigureForAnnouncement(LxAnnouncement announcement);

    public abstract IReadOnlyList<LxAnnouncementButtonBehavior> GetButtonBehaviors(string buttonName);
}

/// <summary>The plain popup: a title, a text and one button.</summary>
public sealed class LxBasicAnnouncementV1Dialog : LxAnnouncementDialog
{
    /// <summary>The name under which the popup's buttons list what the ok button does.</summary>
    public const string OkButtonName = "okay";

    public readonly Label TitleLabel;
    public readonly Label BodyLabel;
    public readonly Label OkayButtonLabel;
    private LxBasicAnnouncementV1? _message;

    public LxBasicAnnouncementV1Dialog()
    {
        Layout(
            Kit.Dialog(
                    "",
                    out CloseButton,
                    Kit.Hero(Art.Owl),
                    Kit.Text(out BodyLabel, TextStyle.Body),
                    Kit.Button(
                        Tone.Green,
                        ButtonSize.Normal,
                        out OkButton,
                        Kit.Text(out OkayButtonLabel, TextStyle.Banner with { Size = 52 })
                    )
                )
                .As(out Node dialog)
        );
        TitleLabel = dialog.GetInChildren<Label>()!;
        OkButton!.Node.Named(OkButtonName);
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
    }

    public override bool ConfigureForAnnouncement(LxAnnouncement announcement)
    {
        _message = LxBasicAnnouncementV1.Parse(announcement.Message);
        if (_message?.Text?.GetValueOrDefault(LxInboxNewsItem.Language) is not { } text)
            return false;
        TitleLabel.Text = text.Title ?? "";
        BodyLabel.Text = text.Body ?? "";
        OkayButtonLabel.Text = text.OkayButton ?? "Okay";
        return true;
    }

    public override IReadOnlyList<LxAnnouncementButtonBehavior> GetButtonBehaviors(string buttonName)
    {
        if (_message?.Buttons?.GetValueOrDefault(buttonName) is { } button)
            return button.Behaviors ?? [];
        Logger.LogError("No button found on dialog with name " + buttonName);
        return [];
    }
}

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
            if (behavior.Parsed == LxAnnouncementButtonBehavior.ButtonBehavior.openUrl && behavior.Url is { } url)
                Application.OpenUrl(url);
            else if (behavior.Parsed == LxAnnouncementButtonBehavior.ButtonBehavior.close)
                CloseDialog();
        }
    }
}
