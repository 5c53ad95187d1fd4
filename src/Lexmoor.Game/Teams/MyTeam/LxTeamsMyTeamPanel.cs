using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The player's team: its header, and a list headed by the tournament banner of the members ranked by this
/// week's points.</summary>
public sealed class LxTeamsMyTeamPanel : LxTeamsPage
{
    public readonly LxTeamsTeamHeader Header;
    public readonly Node UnqualifiedTeamWarning;
    public readonly LxButton UnqualifiedTeamWarningButton;
    public readonly ListView<LxMyTeamRow> Scroller;
    private readonly LxTeamsWaitCover _wait = new();

    public LxTeamsMyTeamPanel()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Column(
                        Kit.View(out Header),
                        Kit.Pressable(
                                Kit.Row(
                                        Kit.Icon(Art.Warning, 56),
                                        Kit.Text("Too few members for Team Tournaments", TextStyle.LightCaption.Left)
                                    )
                                    .Spaced(Theme.SmallGap),
                                out UnqualifiedTeamWarningButton
                            )
                            .As(out UnqualifiedTeamWarning),
                        Kit.List(out Scroller).Growing()
                    )
                    .Spaced(Theme.SmallGap)
                    .Stretched()
                    .As(out Node content),
                _wait.Node
            )
        );
        ContentCanvasGroup = content.Get<Group>() ?? content.Add<Group>();
        TabShortTransition = Motion.FadeIn(content).ToController();
        Scroller
            .Row(
                () => new LxMyTeamLeagueCTACellView(),
                (_, banner) =>
                {
                    // The banner reads the league afresh each time the list asks for it.
                    banner.Delegate = LeagueDelegate;
                    banner.RefreshCellView();
                },
                when: row => row.IsLeagueBanner,
                height: LxMyTeamLeagueCTACellView.Height
            )
            .Row(
                () => new LxTeamMemberCellView(Select, TapPoints, isOwn: true),
                (row, cell) => cell.SetData(row.Member!.User, true, row.Rank, Gift),
                when: row => row.Member?.User.User.Id == LxApp.Instance.PlayerId,
                height: LxTeamMemberCellView.Height
            )
            .Row(
                () => new LxTeamMemberCellView(Select, TapPoints),
                (row, cell) => cell.SetData(row.Member!.User, true, row.Rank, Gift),
                when: row => row.Member is not null,
                height: LxTeamMemberCellView.Height
            )
            .Row(
                () => new LxTeamOrphanedPointsCellView(),
                (row, cell) => cell.SetData(row.OrphanedPoints),
                height: 120
            );
    }

    /// <summary>The page's content, faded in by <see cref="TabShortTransition"/> when the teams screen opens on it.</summary>
    public readonly Group ContentCanvasGroup;

    public readonly TimedController TabShortTransition;

    /// <summary>Where the banner's button leads.</summary>
    public ILxMyTeamLeagueCTACellDelegate? LeagueDelegate { get; set; }

    /// <summary>The chest whose helpers the rows mark.</summary>
    public LxTeamGift? Gift { get; set; }

    public event Action<TeamMember>? MemberSelected;

    private void Select(TeamMember member) => MemberSelected?.Invoke(member);

    /// <summary>A row's points were tapped: the control to point a tooltip at.</summary>
    public event Action<Control>? PointsTapped;

    private void TapPoints(Control points) => PointsTapped?.Invoke(points);

    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(UnqualifiedTeamWarningButton);
        RegisterInteractable(Header);
    }
}
