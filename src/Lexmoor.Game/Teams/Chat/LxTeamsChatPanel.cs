/*
 * Builds the chat page and chooses how each message in the list is drawn. The constructor lays out
 * the controls first and then registers the list's row kinds, each pairing a cell with a test on
 * the message. Cells get the panel itself as their delegate, and the panel passes their taps on to
 * RowDelegate or LineDelegate, read at the moment of the tap. A screen can therefore attach or
 * detach without any cell being rebuilt, and a tap with no delegate set is dropped.
 */
namespace LexmoorSolitaire;

/// <summary>The team's chat: who is online, the chest, join requests, the messages and a line to write.</summary>
public sealed class LxTeamsChatPanel : LxTeamsPage, ILxChatMessageCellDelegate, ILxChatJoinRequestCellViewDelegate
{
    public readonly LxTeamsTeamHeader Header;
    public readonly LxTeamsChestButtonPanel TeamChest;
    public readonly LxButton InboxJoinRequestButton;
    /// <summary>
    /// Taken from the same badge chain as the label below, but as a plain node.
    /// </summary>
    public readonly Node InboxJoinRequestPipParent;
    public readonly Label InboxJoinRequestButtonPip;
    public readonly ListView<LxChatMessage> Scroller;
    public readonly TextInput ChatInput;
    public readonly LxButton ChatButton;

    public LxTeamsChatPanel()
    {
        // The layout fills the readonly fields through its out arguments, so it has to run before
        // the list is set up below.
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.View(out Header),
                    Kit.Row(
                            Kit.View(out TeamChest).Growing(),
                            Kit.RoundButton(Glyph.Mail, Tone.Blue, out InboxJoinRequestButton, 104)
                                .Named("JoinRequestsButton")
                                .Wearing(
                                    Kit.Badge("").As(out InboxJoinRequestButtonPip).As(out InboxJoinRequestPipParent),
                                    Anchor.TopRight,
                                    -4,
                                    -8
                                )
                        )
                        .Spaced(Theme.SmallGap),
                    Kit.List(out Scroller).Growing(),
                    Kit.Row(
                            Kit.Field("Say something to your team", out ChatInput, characterLimit: 200).Growing(),
                            // Enter sends; this starts a new line afresh.
                            Kit.RoundButton(Glyph.Edit, Tone.Blue, out ChatButton, 104).Named("ChatButton")
                        )
                        .Spaced(Theme.SmallGap)
                )
                .Spaced(Theme.SmallGap)
                .Stretched()
        );
        Scroller.KeepsEnd = true;
        // The order of the rows matters. The player's own line also passes IsLine, and the last
        // row has no test, so the narrower kinds stand first. The lambdas read Filter when a cell
        // is filled, so a filter set after construction still applies.
        Scroller
            .Row(
                () => new LxChatJoinRequestCellView(this),
                (message, cell) => cell.SetData(message, null),
                when: message => message.MessageType == LxChatMessageType.JoinRequest,
                height: LxChatJoinRequestCellView.Height
            )
            .Row(
                () => new LxChatMessageCellView(this, isOwn: true),
                (message, cell) => cell.SetData(message, Filter),
                when: message => IsLine(message) && message.SenderId == LxApp.Instance.PlayerId
            )
            .Row(
                () => new LxChatMessageCellView(this, isOwn: false),
                (message, cell) => cell.SetData(message, Filter),
                when: IsLine
            )
            .Row(
                () => new LxChatAnnouncementCellView(),
                (message, cell) => cell.SetData(message, null),
                when: IsAnnouncement
            )
            // Whatever else the chat keeps (a ban) takes no room, yet keeps its place among the messages.
            .Row(() => new Node(), (_, _) => { }, height: 0);
    }

    /// <summary>What the shortcodes of players' lines show.</summary>
    public LxChatMessageCustomFilter? Filter { get; set; }

    /// <summary>Who hears of taps on the rows; the chat tab while it is shown.</summary>
    public ILxChatJoinRequestCellViewDelegate? RowDelegate { get; set; }

    private static bool IsLine(LxChatMessage message) =>
        message.MessageType is LxChatMessageType.ChatMessage or LxChatMessageType.ChatUpdate;

    /// <summary>
    /// "and" binds tighter than "or", so this is two inclusive ranges. It rests on the numeric
    /// order of the enum: a member whose value falls inside either range is drawn as an
    /// announcement too.
    /// </summary>
    private static bool IsAnnouncement(LxChatMessage message) =>
        message.MessageType
            is >= LxChatMessageType.JoinedGroup
                and <= LxChatMessageType.KickedFromGroup
                or >= LxChatMessageType.TeamNameChanged
                and <= LxChatMessageType.TeamMemberDemoted;

    /// <summary>
    /// Implemented explicitly, so it is reached only through the interface, which is how the join
    /// request cell receives the panel.
    /// </summary>
    void ILxChatJoinRequestCellViewDelegate.OnAcceptJoinRequest(LxChatMessage message) =>
        RowDelegate?.OnAcceptJoinRequest(message);

    void ILxChatJoinRequestCellViewDelegate.OnRejectJoinRequest(LxChatMessage message) =>
        RowDelegate?.OnRejectJoinRequest(message);

    /// <summary>
    /// Player taps go to RowDelegate; setting LineDelegate alone leaves them unanswered.
    /// </summary>
    public void OnChatMessageTapPlayer(LxChatMessage message) => RowDelegate?.OnChatMessageTapPlayer(message);

    /// <summary>Who is asked to delete a line; the chat tab while it is shown.</summary>
    public ILxChatMessageCellDelegate? LineDelegate { get; set; }

    public void OnChatMessageTapDelete(LxChatMessage message) => LineDelegate?.OnChatMessageTapDelete(message);

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(InboxJoinRequestButton, ChatButton, ChatInput);
        RegisterInteractable(Header, TeamChest);
    }
}
