/*
 * Builds one row for a team invite and passes presses on its three buttons to the delegate. The
 * constructor lays out the views and hooks the clicks once, then SetData fills the views and can
 * be called again to show another invite. The two halves meet in _invite, which Tell reads at the
 * moment of the press, so a callback gets the invite that was set last.
 */
namespace LexmoorSolitaire;

/// <summary>An invite to a team: its crest, league and name, who sent it, and buttons to look, join or decline.</summary>
public sealed class LxTeamInviteCellView : VtPanel
{
    /// <summary>
    /// The row inside is Theme.SmallGap shorter than this, which leaves the gap between cells
    /// within the 200.
    /// </summary>
    public const float Height = 200;

    public readonly LxTeamCrestIcon Crest;
    public readonly LxTeamLeaguesCrestIcon TeamLeagueCrestIcon;
    public readonly Label TeamNameText;
    public readonly Label InviterText;
    public readonly Label TimestampText;
    public readonly LxButton ShowTeamButton;
    public readonly LxButton AcceptButton;
    public readonly LxButton DeclineButton;
    /// <summary>
    /// Null until the first SetData; a press before then tells the delegate nothing.
    /// </summary>
    private LxTeamInvite? _invite;

    public LxTeamInviteCellView(ILxTeamInviteCellViewDelegate cellDelegate)
    {
        // The out arguments set the readonly fields while the tree is being built, so the layout
        // has to come before the lines that use them.
        Kit.Layout(
            this,
            Kit.ListRow(
                    Kit.Pressable(
                        Kit.View(new LxTeamCrestIcon(120), out Crest)
                            .Wearing(
                                Kit.View(new LxTeamLeaguesCrestIcon(60), out TeamLeagueCrestIcon),
                                Anchor.BottomLeft,
                                6,
                                6
                            ),
                        out ShowTeamButton
                    ),
                    Kit.Column(
                            Kit.Row(
                                    Kit.Text(out TeamNameText, TextStyle.Strong.Left).Growing(),
                                    Kit.Text(out TimestampText, TextStyle.Caption)
                                )
                                .Spaced(Theme.SmallGap),
                            Kit.Text(out InviterText, TextStyle.Caption.Left)
                        )
                        .Spaced(2)
                        .Growing(),
                    Kit.RoundButton(Glyph.Check, Tone.Green, out AcceptButton, 96).Named("AcceptInvite"),
                    Kit.RoundButton(Glyph.Close, Tone.Red, out DeclineButton, 96).Named("DeclineInvite")
                )
                .Sized(height: Height - Theme.SmallGap)
        );
        // The team name is shown as it is written. InviterText needs its color tag read, so there
        // only the inviter's name goes through LxTeamsUtil.Literal.
        TeamNameText.Literal = true;
        ShowTeamButton.Clicked += () => Tell(cellDelegate.OnShowTeam);
        AcceptButton.Clicked += () => Tell(cellDelegate.OnAcceptInvite);
        DeclineButton.Clicked += () => Tell(cellDelegate.OnDeclineInvite);
    }

    private void Tell(Action<LxTeamInvite> tell)
    {
        if (_invite is { } invite)
            tell(invite);
    }

    public void SetData(LxTeamInvite invite)
    {
        _invite = invite;
        TeamNameText.Text = invite.TeamName ?? "";
        // CreatedAt counts seconds from the Unix epoch in UTC: 86400 gives 2 January 1970, 00:00.
        TimestampText.Text = LxTeamsUtil.ChatTimestampFromDateTime(DateTime.UnixEpoch.AddSeconds(invite.CreatedAt));
        InviterText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "<color=#0094ff>{0}</color> is inviting you to join the team!",
            LxTeamsUtil.Literal(invite.DisplayName ?? "")
        );
        Crest.Initialize(invite.TeamAvatar);
        // A negative league is shown as league 0: -1 becomes 0, while 3 stays 3.
        TeamLeagueCrestIcon.UpdateCrest(Math.Max(0, invite.TeamLeague));
    }

    public override void RegisterAllInteractables() =>
        RegisterInteractable(ShowTeamButton, AcceptButton, DeclineButton);
}
