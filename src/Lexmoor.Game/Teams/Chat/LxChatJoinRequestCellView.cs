/*
 * Shows one join request as a chat row, with buttons to accept or reject it. The constructor lays
 * out the row and wires the clicks once; OnSetData then refills the name, text, portrait and
 * button visibility from the current Message. Clicks read Message when they happen, so the same
 * handlers serve whichever request the row holds by then.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A player who asks to join, with the answers for those who may give them.</summary>
public sealed class LxChatJoinRequestCellView : LxBaseChatMessageCellView
{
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
                    Kit.Pressable(Kit.View(new LxAvatarIcon(112), out PlayerIcon), out PlayerButton)
                        .Named("RequesterPortrait"),
                    Kit.Column(Kit.Text(out PlayerNameText, TextStyle.Strong.Left), text).Spaced(2).Growing(),
                    Kit.RoundButton(Glyph.Check, Tone.Green, out AcceptButton, 96).Named("AcceptRequest"),
                    Kit.RoundButton(Glyph.Close, Tone.Red, out RejectButton, 96).Named("DeclineRequest")
                )
                .Sized(height: Height - Theme.SmallGap)
        );
        PlayerNameText.Literal = true;
        AcceptButton.Clicked += () => Tell(cellDelegate, (d, m) => d.OnAcceptJoinRequest(m));
        RejectButton.Clicked += () => Tell(cellDelegate, (d, m) => d.OnRejectJoinRequest(m));
        PlayerButton.Clicked += () => Tell(cellDelegate, (d, m) => d.OnChatMessageTapPlayer(m));
    }

    public override Label MessageText => _messageText;

    private void Tell(
        ILxChatJoinRequestCellViewDelegate? cellDelegate,
        Action<ILxChatJoinRequestCellViewDelegate, LxChatMessage> tell
    )
    {
        // Without a delegate, or before a message is set, a click does nothing.
        if (cellDelegate is not null && Message is { } message)
            tell(cellDelegate, message);
    }

    protected override void OnSetData()
    {
        var user = Message!.User;
        var name = user?.DisplayName ?? "";
        PlayerNameText.Text = name;
        // An open team needs no approval, so the line reports a join; a missing team falls to the
        // request wording.
        var template = Teams?.Team is { Open: true }
            ? "<b>{0}</b> has joined the team."
            : "<b>{0}</b> has requested to join the team.";
        // The name is an argument, not part of the template, so braces in it are not parsed as
        // placeholders.
        MessageText.Text = string.Format(CultureInfo.InvariantCulture, template, LxTeamsUtil.Literal(name));
        PlayerIcon.Initialize(PortraitOf(user));
        // A null Teams matches neither pattern, which hides both answers.
        var mayAnswer = Teams is { IsAdmin: true } or { IsSuperAdmin: true };
        // Set on every fill, true or false, so nothing lingers from the previous message.
        AcceptButton.Node.SetActive(mayAnswer);
        RejectButton.Node.SetActive(mayAnswer);
    }

    public override void RegisterAllInteractables() => RegisterInteractable(AcceptButton, RejectButton, PlayerButton);
}
