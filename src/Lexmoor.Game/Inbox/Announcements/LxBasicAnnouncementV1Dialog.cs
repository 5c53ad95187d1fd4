/*
 * Builds the popup's layout once in the constructor, then fills it from an announcement's JSON
 * body. ConfigureForAnnouncement must run first, because GetButtonBehaviors reads the message it
 * stored.
 */
namespace LexmoorSolitaire;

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
        // Kit.Dialog hands out no title label, so it is looked up in the finished tree; the result
        // depends on how the labels are arranged there.
        TitleLabel = dialog.GetInChildren<Label>()!;
        // The node's name doubles as the key into the message's Buttons: the dialog's state passes
        // it to GetButtonBehaviors, so renaming the node would lose the button's behaviours.
        OkButton!.Node.Named(OkButtonName);
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
    }

    public override bool ConfigureForAnnouncement(LxAnnouncement announcement)
    {
        _message = LxBasicAnnouncementV1.Parse(announcement.Message);
        // A missing body parses to null and so returns false here, as does a body without an "en"
        // text; the labels then keep their former contents.
        if (_message?.Text?.GetValueOrDefault(LxInboxNewsItem.Language) is not { } text)
            return false;
        TitleLabel.Text = text.Title ?? "";
        BodyLabel.Text = text.Body ?? "";
        OkayButtonLabel.Text = text.OkayButton ?? "";
        return true;
    }

    public override IReadOnlyList<LxAnnouncementButtonBehavior> GetButtonBehaviors(string buttonName)
    {
        // A listed button without behaviours gives an empty list silently; only an unlisted name
        // is logged.
        if (_message?.Buttons?.GetValueOrDefault(buttonName) is { } button)
            return button.Behaviors ?? [];
        Logger.LogError("No button found on dialog with name " + buttonName);
        return [];
    }
}
