/*
 * Draws the lines of the team chat: player messages, game announcements and join requests. A
 * caller hands a message to SetData, which stores it in the base class and then calls the cell's
 * OnSetData to fill in what is shown. A cell can be reused for another message, so OnSetData sets
 * again whatever depends on the message, and tap handlers read Message at the time of the tap.
 * Taps go to a delegate, which may be null. The player message cell prefers the account on the
 * team roster to the one that came with the message.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Receives taps on the lines of the chat.</summary>
public interface ILxChatMessageCellDelegate
{
    void OnChatMessageTapPlayer(LxChatMessage message);
}

/// <summary>Receives the answers to join requests listed in the chat.</summary>
public interface ILxChatJoinRequestCellViewDelegate
{
    void OnAcceptJoinRequest(LxChatMessage message);

    void OnRejectJoinRequest(LxChatMessage message);

    void OnChatMessageTapPlayer(LxChatMessage message);
}

/// <summary>What every line of the chat has: the message it shows.</summary>
public abstract class LxBaseChatMessageCellView : VtPanel
{
    public abstract Label MessageText { get; }

    public LxChatMessage? Message { get; private set; }
    public LxChatMessageCustomFilter? Filter { get; private set; }
    public string SenderID => Message?.SenderId ?? "";

    public void SetData(LxChatMessage message, LxChatMessageCustomFilter? filter)
    {
        (Message, Filter) = (message, filter);
        // Runs after both properties are assigned, as the overrides read Message without a null
        // check.
        OnSetData();
    }

    protected abstract void OnSetData();

    /// <summary>
    /// Looked up on each use instead of being stored in the cell. It is null while there is no
    /// teams service, and the cells must cope with that.
    /// </summary>
    protected static TeamsSystem? Teams => LxApp.Instance.TeamsService?.Teams;

    /// <summary>The portrait of a player as their account and stats tell it.</summary>
    protected static int PortraitOf(UserAccount? user) =>
        user is null ? 0
        : new LxPlayerMetadata(user).PlayerAvatarId is var chosen and not -1 ? chosen
        : LxNakamaProfileAvatar.Decode(user.AvatarUrl).AvatarId;
}

/// <summary>A line of the chat, the player's own or a teammate's.</summary>
public sealed class LxChatMessageCellView : LxBaseChatMessageCellView
{
    public readonly LxAvatarIcon PlayerIcon;
    public readonly Label PlayerNameText;
    public readonly LxButton PlayerButton;
    public readonly Label TimestampText;
    public readonly Label LeaderText;
    private readonly Label _messageText;

    /// <summary>
    /// The isOwn argument fixes the skin and the side of the portrait for the life of the cell,
    /// while OnSetData works out ownership again from the sender's id. A reused cell must therefore
    /// get messages of the kind it was built for.
    /// </summary>
    public LxChatMessageCellView(ILxChatMessageCellDelegate? cellDelegate, bool isOwn)
    {
        var text = Kit.Text(out _messageText, TextStyle.Body.Left);
        var bubble = Kit.Column(
                Kit.Row(
                        Kit.Text(out PlayerNameText, TextStyle.Strong.Left).Growing(),
                        Kit.Text(out LeaderText, TextStyle.Caption),
                        Kit.Text(out TimestampText, TextStyle.Caption)
                    )
                    .Spaced(Theme.SmallGap),
                text
            )
            .Spaced(4)
            .On(isOwn ? Skin.Highlight : Skin.Inset)
            .Padded(Theme.Gap, Theme.SmallGap)
            .Growing();
        var portrait = Kit.Pressable(Kit.View(new LxAvatarIcon(104), out PlayerIcon), out PlayerButton);
        Kit.Layout(
            this,
            (isOwn ? Kit.Row(Kit.Space(80), bubble, portrait) : Kit.Row(portrait, bubble, Kit.Space(80))).Spaced(
                Theme.SmallGap
            )
        );
        // OnSetData assigns names unescaped, so this label must not read them as markup. The
        // message label goes without the flag because the filter may put pictures into its text.
        PlayerNameText.Literal = true;
        PlayerButton.Clicked += () =>
        {
            if (Message is { } message)
                cellDelegate?.OnChatMessageTapPlayer(message);
        };
    }

    public override Label MessageText => _messageText;

    protected override void OnSetData()
    {
        var message = Message!;
        // The player's words are drawn as written; only the pictures of known shortcodes are the game's own.
        var written = LxTeamsUtil.Literal(message.Content?.Message);
        // The filter gets text that is already escaped, so the markup it adds is kept. Without a
        // filter, or when it returns null or nothing, the escaped text is shown unfiltered.
        MessageText.Text = Filter?.FilterChatMessage(written) is { Length: > 0 } filtered ? filtered : written;
        TimestampText.Text = LxTeamsUtil.ChatTimestampFromDateTime(message.CreatedTime);
        var isOwn = message.SenderId == LxApp.Instance.PlayerId;
        var name = isOwn ? "You" : message.SenderName;
        // Hidden first because the sender may not be on the roster, and a reused cell could still
        // show the role of the sender before.
        LeaderText.Node.SetActive(false);
        var user = message.User;
        // A current member's account replaces the one sent with the message, for both portrait and
        // name, though the player's own lines keep "You". Without team data or a matching member,
        // the name stays SenderName and the portrait comes from the message's user.
        if (Teams?.Members.GetValueOrDefault(message.SenderId) is { } member)
        {
            user = member.User;
            if (!isOwn)
                name = LxTeamMemberCellView.NameOf(member.User);
            LeaderText.Text = LxTeamsUtil.LocalizedRoleForUserState(LxTeamsService.RoleOf(member));
            LeaderText.Node.SetActive(member.State is TeamRole.SuperAdmin or TeamRole.Admin);
        }
        // A former member keeps the portrait of their account, never the one a recycled row showed before.
        PlayerIcon.Initialize(PortraitOf(user));
        PlayerNameText.Text = name;
    }

    public override void RegisterAllInteractables() => RegisterInteractable(PlayerButton);
}

/// <summary>A line that the game writes: who joined, left or was promoted, and what the team achieved.</summary>
public sealed class LxChatAnnouncementCellView : LxBaseChatMessageCellView
{
    private static readonly VtLogger AnnouncementLogger = new(nameof(LxChatAnnouncementCellView));

    private readonly Label _messageText;

    public LxChatAnnouncementCellView() =>
        Kit.Layout(
            this,
            Kit.Row(
                    Kit.Row(Kit.Text(out _messageText, TextStyle.LightBody with { Size = 30 }).Growing())
                        .On(Skin.Well)
                        .Padded(Theme.Gap, Theme.SmallGap)
                        .Growing()
                )
                .Padded(60, 0)
        );

    public override Label MessageText => _messageText;

    protected override void OnSetData() => MessageText.Text = TextOf(Message!, AnnouncementLogger);

    /// <summary>The line for a message; every name and parameter that a player wrote is drawn literally.</summary>
    public static string TextOf(LxChatMessage message, VtLogger? logger = null)
    {
        // A message without a user gives an empty name, while a user without a display name gives
        // "Player". The bold tags are added after escaping, so they still act as markup.
        var name =
            "<b>" + LxTeamsUtil.Literal(message.User is { } user ? LxTeamMemberCellView.NameOf(user) : "") + "</b>";
        var content = message.Content;
        // A new type whose wording needs only parameters can be added to Templates alone, because
        // the last named case looks the type up there. A type found nowhere gives an empty line.
        return message.MessageType switch
        {
            LxChatMessageType.JoinedGroup => name + " has joined the team.",
            LxChatMessageType.AddedToGroup => name + " was added to the team.",
            LxChatMessageType.LeftGroup => name + " has left the team.",
            LxChatMessageType.KickedFromGroup => name + " has been removed from the team.",
            LxChatMessageType.BannedInGroup => name + " has been banned.",
            LxChatMessageType.JoinRequestAccepted or LxChatMessageType.JoinRequestRejected => content?.Message ?? "",
            LxChatMessageType.TeamMemberPromoted => RoleChange(message, "<b>{0}</b> has been promoted to {1}!", logger),
            LxChatMessageType.TeamMemberDemoted => RoleChange(message, "<b>{0}</b> has been demoted to {1}.", logger),
            var type when Templates.TryGetValue(type, out var template) => Fill(content, template, logger),
            _ => "",
        };
    }

    /// <summary>
    /// Placeholders go by position, so the order of a message's parameters matters: the two league
    /// placement lines use four, the top player line three.
    /// </summary>
    private static readonly Dictionary<LxChatMessageType, string> Templates = new()
    {
        [LxChatMessageType.TeamNameChanged] = "{0} has been renamed to {1}!",
        [LxChatMessageType.TeamLeveledUp] = "{0} has leveled up, and gained a new team member slot!",
        [LxChatMessageType.TeamPromotedAtEndOfLeague] = "{0} ranked {1} and has been promoted to {2} {3} League!",
        [LxChatMessageType.TeamNotPromotedAtEndOfLeague] = "{0} ranked {1} and has qualified for {2} {3} League.",
        [LxChatMessageType.TeamTopPlayerAtEndOfLeague] = "{0} ranked 1st overall for their team in the {1} {2} League.",
        [LxChatMessageType.TeamLeadershipChangedTransfer] =
            "<sprite name=CrownGold> Team Leadership has transferred to {0}!",
        [LxChatMessageType.TeamLeadershipChangedLeave] =
            "<sprite name=CrownGold> Team Leadership has transferred to {0} due to Team Leader leaving team.",
        [LxChatMessageType.TeamLeadershipChangedInactivity] =
            "<sprite name=CrownGold> Team Leadership has transferred to {0} due to Team Leader inactivity.",
        [LxChatMessageType.TeamChestReadyToOpen] = "The <sprite name=TeamChest> Team Chest is ready to open!",
    };

    // League results carry a league's picture among their parameters; those come from the game, not a player.
    private static readonly HashSet<LxChatMessageType> CarriesLeagueSprite =
    [
        LxChatMessageType.TeamPromotedAtEndOfLeague,
        LxChatMessageType.TeamNotPromotedAtEndOfLeague,
        LxChatMessageType.TeamTopPlayerAtEndOfLeague,
    ];

    private static string Fill(LxChatMessageContent? content, string template, VtLogger? logger)
    {
        if (content?.MessageParams is not { Count: > 0 } parameters)
            return template;
        var shown = parameters.Select(SafeParameter).ToList();
        return new LxChatMessageContent { MessageParams = shown }.GetParameterizedMessage(template, logger);

        // A sprite tag passes unescaped only when the message is a league result and the text has
        // the exact tag form; a team name in the same message is still escaped.
        string SafeParameter(string parameter) =>
            content.MessageType is var type
            && CarriesLeagueSprite.Contains((LxChatMessageType)type)
            && IsSpriteTag(parameter)
                ? parameter
                : LxTeamsUtil.Literal(parameter);
    }

    /// <summary>
    /// Prefix and closing bracket must both match, so the text has at least 14 characters and the
    /// slice length cannot go negative. With Gold as the sprite name it is 18 - 14 = 4 characters,
    /// starting at index 13.
    /// </summary>
    private static bool IsSpriteTag(string text) =>
        text.StartsWith("<sprite name=", StringComparison.Ordinal)
        && text.EndsWith('>')
        && text.AsSpan(13, text.Length - 14).IndexOfAny("<>\"' ") < 0;

    private static string RoleChange(LxChatMessage message, string template, VtLogger? logger)
    {
        // The list pattern also rejects null, so missing content and a wrong count both end in a
        // warning and an empty line.
        if (message.Content?.MessageParams is not [var name, var roleText])
        {
            logger?.Warn("Message with ID " + message.Id + " has incorrect number of data parameters");
            return "";
        }
        var role = int.TryParse(roleText, CultureInfo.InvariantCulture, out var number)
            ? (LxTeamUserState)number
            : LxTeamUserState.CoLeader;
        // Braces in a name are printed as they are, since Format does not expand placeholders
        // inside its arguments.
        return string.Format(
            CultureInfo.InvariantCulture,
            template,
            LxTeamsUtil.Literal(name),
            LxTeamsUtil.LocalizedRoleForUserState(role)
        );
    }
}

/// <summary>A player who asks to join, with the answers for those who may give them.</summary>
public sealed class LxChatJoinRequestCellView : LxBaseChatMessageCellView
{
    /// <summary>
    /// The row itself is laid out shorter by SmallGap, so this height includes the space between
    /// rows.
    /// </summary>
    public const float Height = 200;

    public readonly LxAvatarIcon PlayerIcon;
    public readonly Label PlayerNameText;
    public readonly LxButton AcceptButton;
    public readonly LxButton RejectButton;
    public readonly LxButton PlayerButton;
    private readonly Label _messageText;

    public LxChatJoinRequestCellView(ILxChatJoinRequestCellViewDelegate? cellDelegate)
    {
        var text = Kit.Text(out _messageText, TextStyle.Caption.Left);
        Kit.Layout(
            this,
            Kit.ListRow(
                    Kit.Pressable(Kit.View(new LxAvatarIcon(112), out PlayerIcon), out PlayerButton),
                    Kit.Column(Kit.Text(out PlayerNameText, TextStyle.Strong.Left), text).Spaced(2).Growing(),
                    Kit.RoundButton(Glyph.Check, Tone.Green, out AcceptButton, 96),
                    Kit.RoundButton(Glyph.Close, Tone.Red, out RejectButton, 96)
                )
                .Sized(height: Height - Theme.SmallGap)
        );
        PlayerNameText.Literal = true;
        AcceptButton.Clicked += () => Tell(cellDelegate, (d, m) => d.OnAcceptJoinRequest(m));
        RejectButton.Clicked += () => Tell(cellDelegate, (d, m) => d.OnRejectJoinRequest(m));
        PlayerButton.Clicked += () => Tell(cellDelegate, (d, m) => d.OnChatMessageTapPlayer(m));
    }

    public override Label MessageText => _messageText;

    /// <summary>
    /// Gives the three buttons one shared check: a tap does nothing while the delegate or the
    /// message is missing. Message is read when the tap comes, so a reused row reports the request
    /// it shows now.
    /// </summary>
    private void Tell(
        ILxChatJoinRequestCellViewDelegate? cellDelegate,
        Action<ILxChatJoinRequestCellViewDelegate, LxChatMessage> tell
    )
    {
        if (cellDelegate is not null && Message is { } message)
            tell(cellDelegate, message);
    }

    protected override void OnSetData()
    {
        var user = Message!.User;
        var name = user is null ? "" : LxTeamMemberCellView.NameOf(user);
        PlayerNameText.Text = name;
        // For an open team the line says that the player has joined; without team data the request
        // wording is used.
        var template = Teams?.Team is { Open: true }
            ? "<b>{0}</b> has joined the team."
            : "<b>{0}</b> has requested to join the team.";
        // Here the name sits inside markup and has to be escaped, whereas PlayerNameText is
        // literal and takes it as written.
        MessageText.Text = string.Format(CultureInfo.InvariantCulture, template, LxTeamsUtil.Literal(name));
        // PortraitOf gives 0 for no user, the chosen avatar when that is not -1, and otherwise the
        // one decoded from the account's avatar URL.
        PlayerIcon.Initialize(PortraitOf(user));
        // Either admin flag is enough, and without team data both answers stay hidden. Both
        // buttons are set each time, so a reused row does not keep its earlier state.
        var mayAnswer = Teams is { IsAdmin: true } or { IsSuperAdmin: true };
        AcceptButton.Node.SetActive(mayAnswer);
        RejectButton.Node.SetActive(mayAnswer);
    }

    public override void RegisterAllInteractables() => RegisterInteractable(AcceptButton, RejectButton, PlayerButton);
}
