using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A line of the chat, the player's own or a teammate's.</summary>
public sealed class LxChatMessageCellView : LxBaseChatMessageCellView
{
    public readonly LxAvatarIcon PlayerIcon;
    public readonly Label PlayerNameText;
    public readonly LxButton PlayerButton;
    public readonly Label TimestampText;
    public readonly Label LeaderText;
    public readonly LxButton DeleteButton;
    private readonly Label _messageText;

    public LxChatMessageCellView(ILxChatMessageCellDelegate? cellDelegate, bool isOwn)
    {
        var text = Kit.Text(out _messageText, TextStyle.Body.Left);
        var bubble = Kit.Column(
                Kit.Row(
                        Kit.Text(out PlayerNameText, TextStyle.Strong.Left).Growing(),
                        Kit.Text(out LeaderText, TextStyle.Caption),
                        Kit.Text(out TimestampText, TextStyle.Caption),
                        Kit.RoundButton(Glyph.Close, Tone.Red, out DeleteButton, 48).Named("DeleteMessage")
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
        PlayerNameText.Literal = true;
        PlayerButton.Clicked += () =>
        {
            if (Message is { } message)
                cellDelegate?.OnChatMessageTapPlayer(message);
        };
        DeleteButton.Clicked += () =>
        {
            if (Message is { } message)
                cellDelegate?.OnChatMessageTapDelete(message);
        };
    }

    public override Label MessageText => _messageText;

    protected override void OnSetData()
    {
        var message = Message!;
        // The player's words are drawn as written; only the pictures of known shortcodes are the game's own.
        var written = LxTeamsUtil.Literal(message.Content?.Message);
        MessageText.Text = Filter?.FilterChatMessage(written) is { Length: > 0 } filtered ? filtered : written;
        TimestampText.Text = LxTeamsUtil.ChatTimestampFromDateTime(message.CreatedTime);
        // The row's side follows the sender id; the name "You" needs the account to say so, which a listed line of
        // the player's own may come without, and it then shows the player's name from the team.
        var isOwn = message.User?.Id == LxApp.Instance.PlayerId;
        var name = isOwn ? "You" : message.SenderName;
        LeaderText.Node.SetActive(false);
        // The chat offers no deleting from a line: the button stays hidden, whatever row it was before.
        DeleteButton.Node.SetActive(false);
        var user = message.User;
        if (Teams?.Members.GetValueOrDefault(message.SenderId) is { } member)
        {
            user = member.User;
            if (!isOwn)
                name = member.User.DisplayName;
            LeaderText.Text = LxTeamsUtil.LocalizedRoleForUserState(LxTeamsService.RoleOf(member));
            LeaderText.Node.SetActive(member.State is TeamRole.SuperAdmin or TeamRole.Admin);
        }
        // A former member keeps the portrait of their account, never the one a recycled row showed before.
        PlayerIcon.Initialize(PortraitOf(user));
        PlayerNameText.Text = name;
    }

    public override void RegisterAllInteractables() => RegisterInteractable(PlayerButton);
}
