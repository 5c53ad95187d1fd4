using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>One member of a team: place, portrait, name, role, activity, the chest they helped, and their points.</summary>
public sealed class LxTeamMemberCellView : VtPanel
{
    public const float Height = 176;

    public readonly Label LevelText;
    public readonly LxAvatarIcon PlayerImage;
    public readonly Label PlayerNameText;
    public readonly Label LeaderText;
    public readonly Label ActivityText;
    public readonly Node ChestContainer;
    public readonly Node ChestContributionMark;
    public readonly Label PointsText;
    public readonly LxButton Button;
    public readonly LxButton PointsContainerButton;
    private TeamMember? _member;

    /// <summary>What a tap on a row's points says about them.</summary>
    public const string PointsTooltip = "Weekly Team Points";

    private const float PointsHeight = 60;

    public LxTeamMemberCellView(Action<TeamMember> selectUser, Action<Control>? tapPoints = null, bool isOwn = false)
    {
        var row = Kit.ListRow(
                Kit.Text(out LevelText, TextStyle.Heading).Sized(width: 72),
                Kit.View(new LxAvatarIcon(120), out PlayerImage),
                Kit.Column(
                        Kit.Text(out PlayerNameText, TextStyle.Strong.Left),
                        Kit.Row(
                                Kit.Text(out LeaderText, TextStyle.Caption.Left),
                                Kit.Text(out ActivityText, TextStyle.Caption.Left)
                            )
                            .Spaced(Theme.SmallGap)
                            // Under the name, where it starts.
                            .Aligned(Anchor.Left)
                    )
                    .Spaced(2)
                    .Growing(),
                Kit.Icon(Art.Chest, 72)
                    .Wearing(Kit.Icon(Art.Check, 40).As(out ChestContributionMark), Anchor.BottomRight, -6, -6)
                    .As(out ChestContainer),
                Kit.Pressable(Kit.Pill("", Art.TeamPoints, PointsHeight).As(out PointsText), out PointsContainerButton)
            )
            .Sized(height: Height - Theme.SmallGap);
        if (isOwn)
            row.On(Skin.Highlight);
        Kit.Layout(this, Kit.Pressable(row, out Button));
        PlayerNameText.Literal = true;
        Button.Clicked += () =>
        {
            if (_member is { } member)
                selectUser(member);
        };
        // The pill is slimmer than a finger; its hit area reaches past it.
        PointsContainerButton.Margin = (Theme.MinControlSize - PointsHeight) / 2 + 2;
        // The points open a tooltip, so they sound as an info button does.
        PointsContainerButton.ClickSoundId = LxSoundId.TooltipClicked;
        PointsContainerButton.Clicked += () => tapPoints?.Invoke(PointsContainerButton);
    }

    public void SetData(TeamMember member, bool isMyTeam, int rank, LxTeamGift? gift)
    {
        _member = member;
        var stats = new LxPlayerMetadata(member.User);
        LevelText.Text = rank.ToString(CultureInfo.InvariantCulture);
        PlayerNameText.Text = member.User.DisplayName ?? "";
        var role = LxTeamsUtil.LocalizedRoleForUserState(LxTeamsService.RoleOf(member));
        LeaderText.Text = member.State == TeamRole.Member ? "" : role;
        LeaderText.Node.SetActive(member.State != TeamRole.Member);
        ActivityText.Text = LxTeamsUtil.FormatPlayerLastActiveSinceNow(stats.LastActiveUnix);
        ActivityText.Node.SetActive(isMyTeam);
        ChestContainer.SetActive(isMyTeam && gift is not null);
        // Without a gift the mark is out of sight with its column, and keeps what it showed.
        if (gift is not null)
            ChestContributionMark.SetActive(gift.HasUserContributed(member.User.Id));
        PointsText.Text = LxTeamsUtil.FormatTeamStat(stats.GetActivePlayerTeamPoints());
        PlayerImage.Initialize(stats.PortraitId(member.User));
    }

    public override void RegisterAllInteractables() => RegisterInteractable(Button, PointsContainerButton);
}
