/*
 * Turns a game-written chat message into one line of marked-up text and shows it in a padded row.
 * SetData on the base class stores the message and calls OnSetData, which asks TextOf for the
 * line. TextOf picks the wording by message type: a fixed sentence after the user's name,
 * RoleChange for promotions and demotions, or a template that Fill completes with the message's
 * parameters.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A line that the game writes: who joined, left or was promoted, and what the team achieved.</summary>
public sealed class LxChatAnnouncementCellView : LxBaseChatMessageCellView
{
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

    /// <summary>
    /// SetData assigns Message before this runs, so it is not null here. Logger may be null, and
    /// TextOf then reports nothing.
    /// </summary>
    protected override void OnSetData() => MessageText.Text = TextOf(Message!, Logger);

    /// <summary>The line for a message; every name and parameter that a player wrote is drawn literally.</summary>
    public static string TextOf(LxChatMessage message, VtLogger? logger = null)
    {
        var name = "<b>" + LxTeamsUtil.Literal(message.User?.DisplayName ?? "") + "</b>";
        var content = message.Content;
        // A type with neither its own case nor a template gives an empty line instead of an error.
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
        // The chest line has no placeholders, so its template is already the finished text when no
        // parameters come with it.
        if (content?.MessageParams is not { Count: > 0 } parameters)
            return template;
        // Parameters are escaped before they enter the template, so the template's own sprite tags
        // stay active. The new list leaves the message's parameters unchanged.
        var shown = parameters.Select(SafeParameter).ToList();
        return new LxChatMessageContent { MessageParams = shown }.GetParameterizedMessage(template, logger);

        string SafeParameter(string parameter) =>
            content.MessageType is var type
            && CarriesLeagueSprite.Contains((LxChatMessageType)type)
            && IsSpriteTag(parameter)
                ? parameter
                : LxTeamsUtil.Literal(parameter);
    }

    /// <summary>
    /// The prefix is 13 characters and the closing bracket one more, so with Gold as the sprite
    /// name the text has 18 and the slice checks the 4 between them. Refusing brackets, quotes and
    /// spaces there keeps a second tag or attribute from passing as part of the name.
    /// </summary>
    private static bool IsSpriteTag(string text) =>
        text.StartsWith("<sprite name=", StringComparison.Ordinal)
        && text.EndsWith('>')
        && text.AsSpan(13, text.Length - 14).IndexOfAny("<>\"' ") < 0;

    private static string RoleChange(LxChatMessage message, string template, VtLogger? logger)
    {
        // Needs exactly two parameters, the name and then the role. Missing content fails the
        // pattern too, and the line is left empty.
        if (message.Content?.MessageParams is not [var name, var roleText])
        {
            logger?.Warn("Message with ID " + message.Id + " has incorrect number of data parameters");
            return "";
        }
        // The role arrives as a number in text, so "2" is cast to the enum value 2, while text
        // that does not parse is taken as CoLeader.
        var role = int.TryParse(roleText, CultureInfo.InvariantCulture, out var number)
            ? (LxTeamUserState)number
            : LxTeamUserState.CoLeader;
        return string.Format(
            CultureInfo.InvariantCulture,
            template,
            LxTeamsUtil.Literal(name),
            LxTeamsUtil.LocalizedRoleForUserState(role)
        );
    }
}
