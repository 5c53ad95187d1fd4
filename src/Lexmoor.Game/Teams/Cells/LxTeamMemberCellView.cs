using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>One member of a team: place, portrait, name, role, activity, the chest they helped, and their points.</summary>
public sealed class LxTeamMemberCellView : VtPanel
{
    public const float Height = 176;

    public readonly Label RankText;
    public readonly LxAvatarIcon Avatar;
    public readonly Label NameText;
    public readonly Label RoleText;
    public readonly Label LastActiveText;
    public readonly Node ChestMark;
    public readonly Image ChestMarkIcon;
    public readonly Label PointsText;
    public readonly LxButton Button;
    public readonly LxButton PointsButton;
    private TeamMember? _member;

    /// <summary>What a tap on a row's points says about them.</summary>
    public const string PointsTooltip = "Weekly Team Points";

    private const float PointsHeight = 60;

    public LxTeamMemberCellView(Action<TeamMember> selectUser, Action<Control>? tapPoints = null, bool isOwn = false)
    {
        var row = Kit.ListRow(
                Kit.Text(out RankText, TextStyle.Heading).Sized(width: 72),
                Kit.View(new LxAvatarIcon(120), out Avatar),
                Kit.Column(
                        Kit.Text(out NameText, TextStyle.Strong.Left),
                        Kit.Row(
                                Kit.Text(out RoleText, TextStyle.Caption.Left),
                                Kit.Text(out LastActiveText, TextStyle.Caption.Left)
                            )
                            .Spaced(Theme.SmallGap)
                            // Under the name, where it starts.
                            .Aligned(Anchor.Left)
                    )
                    .Spaced(2)
                    .Growing(),
                Kit.Icon(Art.Chest, 72).As(out ChestMark).AsIcon(out ChestMarkIcon),
                Kit.Pressable(Kit.Pill("", Art.TeamPoints, PointsHeight).As(out PointsText), out PointsButton)
            )
            .Sized(height: Height - Theme.SmallGap);
        if (isOwn)
            row.On(Skin.Highlight);
        Kit.Layout(this, Kit.Pressable(row, out Button));
        NameText.Literal = true;
        Button.Clicked += () =>
        {
            if (_member is { } member)
                selectUser(member);
        };
        // The pill is slimmer than a finger; its hit area reaches past it.
        PointsButton.Margin = (Theme.MinControlSize - PointsHeight) / 2 + 2;
        PointsButton.Clicked += () => tapPoints?.Invoke(PointsButton);
    }

    public void SetData(TeamMember member, bool isMyTeam, int rank, LxTeamGift? gift)
    {
        _member = member;
        var stats = new LxPlayerMetadata(member.User);
        RankText.Text = rank.ToString(CultureInfo.InvariantCulture);
        NameText.Text = NameOf(member.User);
        var role = LxTeamsUtil.LocalizedRoleForUserState(LxTeamsService.RoleOf(member));
        RoleText.Text = member.State == TeamRole.Member ? "" : role;
        RoleText.Node.SetActive(member.State != TeamRole.Member);
        LastActiveText.Text = LxTeamsUtil.FormatPlayerLastActiveSinceNow(stats.LastActiveUnix);
        LastActiveText.Node.SetActive(isMyTeam);
        ChestMark.SetActive(isMyTeam && gift is not null);
        ChestMarkIcon.Color = gift?.HasUserContributed(member.User.Id) == true ? Color.White : new Color(1, 1, 1, 0.3f);
        PointsText.Text = LxTeamsUtil.FormatTeamStat(stats.GetActivePlayerTeamPoints());
        Avatar.Initialize(stats.PortraitId(member.User));
    }

    /// <summary>A player's name as the team sees it.</summary>
    /// <remarks>An account that never took a name is shown as a player, not by its generated user name.</remarks>
    public static string NameOf(UserAccount user) => user.DisplayName is { Length: > 0 } name ? name : "Player";

    public override void RegisterAllInteractables() => RegisterInteractable(Button, PointsButton);
}
