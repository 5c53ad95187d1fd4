/*
 * Builds the pages that lie under the teams tab bar: the player's team, chat, search, join and
 * create. The panels hold layout and controls but fetch nothing; a tab state fills the public
 * fields and lists and listens to the events. List rows are described once in the constructors, by
 * a factory, a binder and often a condition, and read the panel's properties when they are bound.
 * Properties such as Gift, Filter, IsPending and LevelOf should therefore be set before the rows
 * are filled. Taps on rows travel back out through events or, in the chat, through RowDelegate.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A page of the teams screen, which its tab state fills.</summary>
public abstract class LxTeamsPage : VtPanel
{
    /// <summary>
    /// Switches the page's node as a whole, so everything laid out in it appears and vanishes
    /// together.
    /// </summary>
    public void Show(bool visible) => Node.SetActive(visible);
}

/// <summary>One row of the my-team list: a member, or the points that former members left.</summary>
public sealed record LxMyTeamRow(LxTeamRankedMember? Member, int Rank, long OrphanedPoints = 0);

/// <summary>The player's team: its header, the chest, and the members ranked by this week's points.</summary>
public sealed class LxTeamsMyTeamPanel : LxTeamsPage
{
    public readonly LxTeamsTeamHeader Header;
    /// <summary>
    /// The same strip as UnqualifiedTeamWarningButton: the node is for showing or hiding it, the
    /// button for taps. It is not hidden here, so the tab state decides whether it applies.
    /// </summary>
    public readonly Node UnqualifiedTeamWarning;
    public readonly LxButton UnqualifiedTeamWarningButton;
    public readonly LxTeamsChestButtonPanel TeamChest;
    public readonly LxMyTeamLeagueCTACellView LeagueBanner;
    public readonly ListView<LxMyTeamRow> Scroller;
    /// <summary>
    /// Covers this page alone; the tab bar above stays uncovered.
    /// </summary>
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
                        Kit.View(out TeamChest),
                        Kit.View(out LeagueBanner),
                        Kit.List(out Scroller).Growing()
                    )
                    .Spaced(Theme.SmallGap)
                    .Stretched(),
                _wait.Node
            )
        );
        // The row kinds go from narrow to wide. The player's own row meets the first two
        // conditions and has to be caught by the first, which builds its cell with isOwn; a row
        // without a member meets neither and falls to the orphaned points, which has no condition.
        // Putting the general member row first would lose the player's own look.
        Scroller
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

    /// <summary>The chest whose helpers the rows mark.</summary>
    public LxTeamGift? Gift { get; set; }

    /// <summary>
    /// Raised with the member whose row was tapped; without a listener the tap does nothing.
    /// </summary>
    public event Action<TeamMember>? MemberSelected;

    /// <summary>
    /// Cells are given this method rather than the event, so listeners may come and go after the
    /// cells are made.
    /// </summary>
    private void Select(TeamMember member) => MemberSelected?.Invoke(member);

    /// <summary>A row's points were tapped: the control to point a tooltip at.</summary>
    public event Action<Control>? PointsTapped;

    private void TapPoints(Control points) => PointsTapped?.Invoke(points);

    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();

    /// <summary>
    /// Registers the fixed controls only; the rows' cells and the league banner are not among them.
    /// </summary>
    public override void RegisterAllInteractables()
    {
        RegisterInteractable(UnqualifiedTeamWarningButton);
        RegisterInteractable(Header, TeamChest);
    }
}

/// <summary>The team's chat: who is online, the chest, join requests, the messages and a line to write.</summary>
public sealed class LxTeamsChatPanel : LxTeamsPage, ILxChatMessageCellDelegate, ILxChatJoinRequestCellViewDelegate
{
    public readonly LxTeamsTeamHeader Header;
    public readonly LxTeamsChestButtonPanel TeamChest;
    public readonly LxButton InboxJoinRequestButton;
    /// <summary>
    /// The same badge as InboxJoinRequestButtonPip, here as a node to show or hide. It starts
    /// visible and without text.
    /// </summary>
    public readonly Node InboxJoinRequestPipParent;
    public readonly Label InboxJoinRequestButtonPip;
    public readonly ListView<LxChatMessage> Scroller;
    public readonly TextInput ChatInput;
    public readonly LxButton ChatButton;

    public LxTeamsChatPanel()
    {
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.View(out Header),
                    Kit.Row(
                            Kit.View(out TeamChest).Growing(),
                            Kit.RoundButton(Glyph.Mail, Tone.Blue, out InboxJoinRequestButton, 104)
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
        // Order decides here too. Join requests come first, then the player's own lines, then
        // lines from others, and whatever is left is drawn as an announcement. An own line also
        // meets the plain IsLine condition, so the row for it must stand before that one. Only
        // players' lines are given Filter; requests and announcements get null.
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
            .Row(() => new LxChatAnnouncementCellView(), (message, cell) => cell.SetData(message, null));
    }

    /// <summary>What the shortcodes of players' lines show.</summary>
    public LxChatMessageCustomFilter? Filter { get; set; }

    /// <summary>Who hears of taps on the rows; the chat tab while it is shown.</summary>
    public ILxChatJoinRequestCellViewDelegate? RowDelegate { get; set; }

    /// <summary>
    /// Tells what players wrote from what the game reports. A message type that is missing here,
    /// and is no join request, shows as an announcement.
    /// </summary>
    private static bool IsLine(LxChatMessage message) =>
        message.MessageType is LxChatMessageType.ChatMessage or LxChatMessageType.ChatUpdate;

    /// <summary>
    /// The cells hold the panel as their delegate and the panel passes the call on, so RowDelegate
    /// can change without rebuilding cells. While it is null, taps are dropped.
    /// </summary>
    void ILxChatJoinRequestCellViewDelegate.OnAcceptJoinRequest(LxChatMessage message) =>
        RowDelegate?.OnAcceptJoinRequest(message);

    void ILxChatJoinRequestCellViewDelegate.OnRejectJoinRequest(LxChatMessage message) =>
        RowDelegate?.OnRejectJoinRequest(message);

    /// <summary>
    /// Serves taps from both message and request cells, which is why one RowDelegate is enough for
    /// the whole list.
    /// </summary>
    public void OnChatMessageTapPlayer(LxChatMessage message) => RowDelegate?.OnChatMessageTapPlayer(message);

    public override void RegisterAllInteractables()
    {
        // The chest and header register separately below, as views with controls of their own.
        RegisterInteractable(InboxJoinRequestButton, ChatButton, ChatInput);
        RegisterInteractable(Header, TeamChest);
    }
}

/// <summary>Teams to look through: a search by name, the advanced search, and the list they find.</summary>
public sealed class LxTeamsSearchPanel : LxTeamsPage
{
    public readonly TextInput SearchInput;
    public readonly LxButton SearchButton;
    public readonly LxButton FilterButton;

    /// <summary>Marks the filter button while the advanced search leaves teams out or orders them.</summary>
    public readonly Node FilterActiveMark;
    public readonly ListView<Team> Scroller;
    /// <summary>
    /// The same element as EmptyStateText, laid over the list and hidden at first. An empty list
    /// does not bring it up by itself; the tab state has to show it.
    /// </summary>
    public readonly Node EmptyState;
    public readonly Label EmptyStateText;

    /// <summary>
    /// The text the empty state is built with, meant for a search that finds no team at all.
    /// </summary>
    public const string NothingFound = "No teams found. Try another name, or create your own!";
    /// <summary>
    /// For the case where teams were found but the filter left none of them; it has to be written
    /// into EmptyStateText, since the layout starts with the other text.
    /// </summary>
    public const string NothingKept = "No teams match your filter. Try a wider search!";

    public LxTeamsSearchPanel()
    {
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Row(
                            Kit.Field("Team name", out SearchInput, characterLimit: 24).Growing(),
                            Kit.RoundButton(Glyph.Search, Tone.Blue, out SearchButton, 104),
                            Kit.RoundButton(Glyph.Filter, Tone.Blue, out FilterButton, 104)
                                .Named("FilterButton")
                                .Wearing(Kit.Badge("!").As(out FilterActiveMark).Hidden(), Anchor.TopRight, -4, -8)
                        )
                        .Spaced(Theme.SmallGap),
                    Kit.Overlay(
                            Kit.List(out Scroller).Stretched(),
                            Kit.EmptyState(NothingFound, TextStyle.LightBody)
                                .Sized(width: 900)
                                .At(Anchor.Center)
                                .As(out EmptyState)
                                .As(out EmptyStateText)
                                .Hidden()
                        )
                        .Growing()
                )
                .Spaced(Theme.SmallGap)
                .Stretched()
        );
        // TeamViewed is read at the moment of the tap, so it may gain listeners after the cells
        // exist. IsPending and LevelOf are called when a row is bound; replacing them does not
        // redraw rows already shown.
        Scroller.Row(
            () => new LxTeamCellView(team => TeamViewed?.Invoke(team)),
            (team, cell) => cell.SetData(team, IsPending(team), LevelOf(team)),
            height: LxTeamCellView.Height
        );
    }

    /// <summary>Whether the player waits for an answer from a team.</summary>
    public Func<Team, bool> IsPending { get; set; } = _ => false;

    /// <summary>
    /// Gives each row its team's level. Until the tab state sets it, every team shows the default
    /// level.
    /// </summary>
    public Func<Team, LxTeamsService.TeamLevelAndXP> LevelOf { get; set; } = _ => LxTeamsService.TeamLevelAndXP.Default;

    public event Action<Team>? TeamViewed;

    public override void RegisterAllInteractables() => RegisterInteractable(SearchInput, SearchButton, FilterButton);
}

/// <summary>One team that suits the player, and the button that joins it.</summary>
public sealed class LxTeamsJoinPanel : LxTeamsPage
{
    /// <summary>
    /// The whole card with crest, texts and join button, not just the picture; hiding it takes all
    /// of them away.
    /// </summary>
    public readonly Node TeamImageParent;
    /// <summary>
    /// Lies over the middle of the card. Neither it nor the card is hidden here, so the tab state
    /// has to show the one that fits.
    /// </summary>
    public readonly Node TeamLoadingSpinner;
    public readonly LxTeamCrestIcon TeamAvatarIcon;
    public readonly LxTeamLeaguesCrestIcon TeamLeagueCrest;
    public readonly Label TeamLevelText;
    public readonly Label TeamNameText;
    public readonly Label TeamMottoText;
    public readonly Label TeamMembersText;
    public readonly LxButton JoinTeamButton;
    /// <summary>
    /// Pops in the card alone, so it can be played again for another team without moving the rest
    /// of the screen.
    /// </summary>
    public readonly TimedController TabShortTransition;

    public LxTeamsJoinPanel()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Column(
                        Kit.Spacer(),
                        Kit.Card(
                                Kit.Text("A team for you", TextStyle.Caption),
                                Kit.View(new LxTeamCrestIcon(260), out TeamAvatarIcon)
                                    .Wearing(
                                        Kit.View(new LxTeamLeaguesCrestIcon(110), out TeamLeagueCrest),
                                        Anchor.BottomRight,
                                        10,
                                        10
                                    ),
                                Kit.Text(out TeamNameText, TextStyle.Display),
                                Kit.Text(out TeamMottoText, TextStyle.Body),
                                Kit.Row(
                                        Kit.Text(out TeamLevelText, TextStyle.Strong),
                                        Kit.Text(out TeamMembersText, TextStyle.Strong)
                                    )
                                    .Spaced(Theme.LargeGap),
                                Kit.Button("Join", Tone.Green, out JoinTeamButton, ButtonSize.Large)
                                    .Named("JoinTeamButton")
                            )
                            .Padded(Theme.LargeGap)
                            .Sized(width: 880)
                            .Aligned(Anchor.Center)
                            .As(out TeamImageParent),
                        Kit.Spacer()
                    )
                    .Stretched(),
                Kit.Spinner(168).At(Anchor.Center).As(out TeamLoadingSpinner)
            )
        );
        // Name and motto are words that players chose, so they are shown as written and a tag such
        // as <b> in them does not change the look.
        TeamNameText.Literal = true;
        TeamMottoText.Literal = true;
        TabShortTransition = Motion.PopIn(TeamImageParent).ToController();
    }

    public override void RegisterAllInteractables() => RegisterInteractable(JoinTeamButton);
}

/// <summary>A new team: its name, motto, crest, who may join and what they need.</summary>
public sealed class LxTeamsCreatePanel : LxTeamsPage
{
    /// <summary>
    /// Holds at most 16 characters and the motto 60, limits set on the fields in the layout. The
    /// search field allows 24.
    /// </summary>
    public readonly TextInput TeamNameInput;
    public readonly TextInput TeamMottoInput;
    public readonly LxButton JoinTypeLeftButton;
    public readonly LxButton JoinTypeRightButton;
    /// <summary>
    /// Stands between the two join type arrows. The arrows do not change it by themselves; the
    /// form's state writes the new value after a tap.
    /// </summary>
    public readonly Label JoinTypeText;
    public readonly LxButton RequirementLeftButton;
    public readonly LxButton RequirementRightButton;
    /// <summary>
    /// Picks, with the brilliance toggle, which kind of requirement the arrows below step through.
    /// Nothing here turns one off when the other goes on, so the form's state must keep the pair in
    /// step.
    /// </summary>
    public readonly LxToggleButton RequirementTypeLevelButton;
    public readonly LxToggleButton RequirementTypeBrillianceButton;
    public readonly Label RequirementText;
    /// <summary>
    /// Wraps CrestImage, so a tap on the crest itself is what this button reports.
    /// </summary>
    public readonly LxButton CrestBrowseButton;
    public readonly LxTeamCrestIcon CrestImage;
    public readonly LxButton CreateButton;
    /// <summary>
    /// The label inside CreateButton, kept so that its text can be changed without touching the
    /// button.
    /// </summary>
    public readonly Label CreateButtonText;
    /// <summary>
    /// Hidden at first; the text and its showing are both up to the form's state.
    /// </summary>
    public readonly Label NameWarningText;

    public LxTeamsCreatePanel() =>
        Kit.Layout(
            this,
            Kit.Scroll(
                    out _,
                    Kit.Card(
                            Kit.Row(
                                    Kit.Pressable(
                                        Kit.View(new LxTeamCrestIcon(200), out CrestImage),
                                        out CrestBrowseButton
                                    ),
                                    Kit.Column(
                                            Kit.Field("Team name", out TeamNameInput, characterLimit: 16),
                                            Kit.Field("Team motto", out TeamMottoInput, characterLimit: 60)
                                        )
                                        .Spaced(Theme.SmallGap)
                                        .Growing()
                                )
                                .Spaced(Theme.Gap),
                            Kit.Text(out NameWarningText, TextStyle.Caption with { Color = Tone.Red.Main }).Hidden(),
                            Kit.Text("Who can join", TextStyle.Strong),
                            Stepper(out JoinTypeLeftButton, out JoinTypeText, out JoinTypeRightButton)
                                .Named("JoinType"),
                            Kit.Text("What they need", TextStyle.Strong),
                            Kit.TabBar(
                                Kit.Tab("Level", out RequirementTypeLevelButton),
                                Kit.Tab("Brilliance", out RequirementTypeBrillianceButton)
                            ),
                            Stepper(out RequirementLeftButton, out RequirementText, out RequirementRightButton),
                            Kit.Button("Create", Tone.Green, out CreateButton, ButtonSize.Large)
                                .Named("CreateTeamButton")
                                .As(out CreateButtonText)
                        )
                        .Padded(Theme.LargeGap)
                        .Spaced(Theme.Gap)
                )
                .Stretched()
        );

    /// <summary>A value between two arrows, as both team forms show who may join and what they need.</summary>
    internal static Node Stepper(out LxButton left, out Label text, out LxButton right) =>
        Kit.Row(
                Kit.RoundButton(Glyph.Left, Tone.Blue, out left, 96).Named("Previous"),
                Kit.Text(out text, TextStyle.Heading).Growing(),
                Kit.RoundButton(Glyph.Right, Tone.Blue, out right, 96).Named("Next")
            )
            .Spaced(Theme.SmallGap);

    /// <summary>
    /// The two requirement toggles are registered through their inner Button, as the tabs of the
    /// main panel are, while the other controls are passed directly. A control added to the form
    /// has to be added here as well.
    /// </summary>
    public override void RegisterAllInteractables() =>
        RegisterInteractable(
            TeamNameInput,
            TeamMottoInput,
            JoinTypeLeftButton,
            JoinTypeRightButton,
            RequirementLeftButton,
            RequirementRightButton,
            RequirementTypeLevelButton.Button,
            RequirementTypeBrillianceButton.Button,
            CrestBrowseButton,
            CreateButton
        );
}
