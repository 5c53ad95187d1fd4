/*
 * Builds the whole inbox page once, with its three panels, empty states and wait cover, and leaves
 * the decisions to whoever runs it. Data goes in through the public lists and nodes; taps come out
 * through the MessageSelected and NewsSelected events and the two delegates. Changing tab takes
 * two steps: SelectTab marks the tab and hides the panels, and ShowPanel later reveals the right
 * one.
 */
namespace LexmoorSolitaire;

/// <summary>The inbox over the home screen: messages, news and the social page, under three tabs.</summary>
public sealed class LxInboxDialog : VtPanel, ILxTeamInviteCellViewDelegate, ILxChatJoinRequestCellViewDelegate
{
    /// <summary>
    /// These numbers are positions in the tab strip, so they must keep the order in which the
    /// constructor names the tabs.
    /// </summary>
    public const int MessagesTab = 0;
    public const int NewsTab = 1;
    public const int SocialTab = 2;

    public readonly LxButton CloseButton;
    public readonly Tabs Tabs;
    public readonly Node MessagesPanel;
    public readonly Node NewsPanel;
    public readonly Node SocialNetworkButtons;
    public readonly LxButton InstagramButton;
    public readonly LxButton FacebookButton;
    public readonly LxButton YouTubeButton;
    public readonly Node SocialPanel;
    public readonly ListView<LxInboxItem> Messages;
    /// <summary>
    /// IsNew travels with each row, because the cell is told whether to wear its badge and does not
    /// work it out.
    /// </summary>
    public readonly ListView<(LxInboxNewsItem Item, bool IsNew)> News;

    /// <summary>The social page's rows: answered join requests, join requests, then invites.</summary>
    public readonly ListView<object> Social;
    public readonly Node NoMessagesView;
    public readonly Node NoNewsView;
    public readonly Node NoRequestsView;
    public readonly Node TeamsLockedView;
    public readonly Label TeamsLockedHeaderText;
    /// <summary>
    /// Covers the page while something is awaited; it starts hidden and WaitingText is its label.
    /// </summary>
    public readonly Node WaitingSpinner;
    public readonly Label WaitingText;
    public readonly TimedController InTransition;
    public readonly TimedController OutTransition;
    /// <summary>
    /// Pops in the empty state of the messages tab only; the news and social empty states have no
    /// transition here.
    /// </summary>
    public readonly TimedController NoMessagesTransition;

    // The page is dark and narrower than one line of these, so they wrap in light type.
    private static Node EmptyState(string message, Sprite picture) =>
        Kit.EmptyState(message, TextStyle.LightBody, picture).Sized(width: 900).At(Anchor.Center);

    public LxInboxDialog()
    {
        // The list and its empty state share one space and the empty state starts hidden, so the
        // caller must switch it according to the rows.
        MessagesPanel = Kit.Overlay(
            Kit.List(out Messages).Stretched(),
            EmptyState("No messages yet. Gifts and letters from the owl will land here.", Art.Mail)
                .As(out Node noMessages)
                .Hidden()
        );
        // The social network buttons sit below the news list inside this panel, so they appear and
        // vanish with the news tab.
        NewsPanel = Kit.Column(
                Kit.Overlay(
                        Kit.List(out News).Stretched(),
                        EmptyState("No news for now. Check back soon!", Art.News).As(out Node noNews).Hidden()
                    )
                    .Growing(),
                Kit.Row(
                        Kit.Text("Follow us", TextStyle.LightStrong),
                        Kit.Button("Instagram", Tone.Plum, out InstagramButton, ButtonSize.Small),
                        Kit.Button("Facebook", Tone.Blue, out FacebookButton, ButtonSize.Small),
                        Kit.Button("YouTube", Tone.Red, out YouTubeButton, ButtonSize.Small)
                    )
                    .As(out SocialNetworkButtons)
            )
            .Stretched();
        // Three things share this space: the rows, the empty state and the card for locked teams.
        // The last two start hidden, and the card's header is left for the caller to write.
        SocialPanel = Kit.Overlay(
            Kit.List(out Social).Stretched(),
            EmptyState("No invites or requests right now. Teams that want you will write here.", Art.Friends)
                .As(out Node noRequests)
                .Hidden(),
            Kit.Card(
                    Kit.Hero(Art.Friends),
                    Kit.Text(out TeamsLockedHeaderText, TextStyle.Heading),
                    Kit.Text("Team invites and requests to join your team will show here.", TextStyle.Body)
                )
                .Padded(Theme.LargeGap)
                .Sized(width: 880)
                .At(Anchor.Center)
                .As(out Node locked)
                .Hidden()
        );
        (NoMessagesView, NoNewsView, NoRequestsView, TeamsLockedView) = (noMessages, noNews, noRequests, locked);
        // The messages panel alone starts visible, which matches the first tab. The wait cover
        // comes last in the overlay, so that it lies over the page, tabs included.
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.Page(
                        "Inbox",
                        out CloseButton,
                        Kit.Tabs(out Tabs, "Messages", "News", "Social"),
                        Kit.Overlay(MessagesPanel, NewsPanel.Hidden(), SocialPanel.Hidden()).Growing()
                    ),
                    Kit.WaitCover(out WaitingText).As(out WaitingSpinner).Hidden()
                )
                .As(out Node page)
        );
        // Cells report taps through the Select overloads, which raise the events at the time of
        // the tap, so handlers may subscribe after the dialog is built.
        Messages.Row(() => new LxInboxMessageCellView(Select), (item, cell) => cell.SetData(item), height: 176);
        News.Row(
            () => new LxInboxNewsCellView(Select),
            (news, cell) => cell.SetData(news.Item, news.IsNew),
            height: 520
        );
        // The list holds plain objects, so each kind of row needs its own test and cast. The join
        // request test accepts any chat message, including the answered ones, so the narrower
        // announcement test has to stand before it. Invites are what remains, and a row of another
        // type would fail the cast to LxTeamInvite.
        Social
            .Row(
                () => new LxChatAnnouncementCellView(),
                (row, cell) => cell.SetData((LxChatMessage)row, null),
                when: row => row is LxChatMessage { MessageType: not LxChatMessageType.JoinRequest }
            )
            .Row(
                () => new LxChatJoinRequestCellView(this),
                (row, cell) => cell.SetData((LxChatMessage)row, null),
                when: row => row is LxChatMessage,
                height: LxChatJoinRequestCellView.Height
            )
            .Row(
                () => new LxTeamInviteCellView(this),
                (row, cell) => cell.SetData((LxTeamInvite)row),
                height: LxTeamInviteCellView.Height
            );
        // Slides the page node, which holds both the page and its wait cover, so the two move
        // together.
        InTransition = Motion.SlideIn(page, Vector2.UnitY).ToController();
        OutTransition = Motion.SlideOut(page, Vector2.UnitY).ToController();
        NoMessagesTransition = Motion.PopIn(noMessages).ToController();
    }

    /// <summary>
    /// Raised with the tapped message; without a subscriber the tap does nothing.
    /// </summary>
    public event Action<LxInboxItem>? MessageSelected;

    /// <summary>Who answers the invites of the social page; the page's state while it runs.</summary>
    public ILxTeamInviteCellViewDelegate? InviteDelegate { get; set; }

    /// <summary>Who answers the join requests of the social page.</summary>
    public ILxChatJoinRequestCellViewDelegate? JoinRequestDelegate { get; set; }

    public event Action<LxInboxNewsItem>? NewsSelected;

    public override void RegisterAllInteractables()
    {
        // The tabs and the social-network buttons stay usable while a tab lists or works.
        RegisterInteractable(CloseButton);
    }

    /// <summary>Marks the tab as chosen; its panel waits until the tab has found the inbox online.</summary>
    public void SelectTab(int tab)
    {
        // The silent selection moves only the mark, so that setting the tab from code is not taken
        // for a tap by the player.
        Tabs.SelectSilently(tab);
        HidePanels();
    }

    /// <summary>
    /// Leaves no panel visible but keeps the chosen tab marked, until ShowPanel is called.
    /// </summary>
    public void HidePanels()
    {
        MessagesPanel.SetActive(false);
        NewsPanel.SetActive(false);
        SocialPanel.SetActive(false);
    }

    /// <summary>
    /// Exactly one panel shows for tab 0, 1 or 2; with 1, for example, news is shown and the other
    /// two are hidden. Any other number hides all three. The tab is marked again, so this also
    /// works without SelectTab before it.
    /// </summary>
    public void ShowPanel(int tab)
    {
        MessagesPanel.SetActive(tab == MessagesTab);
        NewsPanel.SetActive(tab == NewsTab);
        SocialPanel.SetActive(tab == SocialTab);
        Tabs.SelectSilently(tab);
    }

    /// <summary>
    /// The dialog implements the cell delegates only to pass the calls on; it changes no rows, so
    /// refreshing the list is left to the one who answers.
    /// </summary>
    public void OnAcceptInvite(LxTeamInvite invite) => InviteDelegate?.OnAcceptInvite(invite);

    public void OnDeclineInvite(LxTeamInvite invite) => InviteDelegate?.OnDeclineInvite(invite);

    public void OnShowTeam(LxTeamInvite invite) => InviteDelegate?.OnShowTeam(invite);

    public void OnAcceptJoinRequest(LxChatMessage message) => JoinRequestDelegate?.OnAcceptJoinRequest(message);

    public void OnRejectJoinRequest(LxChatMessage message) => JoinRequestDelegate?.OnRejectJoinRequest(message);

    public void OnChatMessageTapPlayer(LxChatMessage message) => JoinRequestDelegate?.OnChatMessageTapPlayer(message);

    internal void Select(LxInboxItem item) => MessageSelected?.Invoke(item);

    internal void Select(LxInboxNewsItem item) => NewsSelected?.Invoke(item);
}
