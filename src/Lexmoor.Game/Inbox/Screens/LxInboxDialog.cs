/*
 * Builds the whole inbox page in its constructor: three panels stacked under one tab bar, their
 * empty views, a waiting cover and the transitions, with only the messages panel visible at first.
 * It fetches nothing itself; the inbox states fill the Messages and News lists and work the
 * buttons and views through its public fields. Taps on rows come back through Select, which raises
 * MessageSelected or NewsSelected, so a state listens to the dialog and not to single cells.
 */
namespace LexmoorSolitaire;

/// <summary>The inbox over the home screen: messages, news and the social page, under three tabs.</summary>
public sealed class LxInboxDialog : VtPanel
{
    /// <summary>
    /// These numbers must follow the order of the titles given to Kit.Tabs, because ShowPanel
    /// passes them on to the tab bar: 1 selects the second title, "News".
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
    /// The flag travels with the item because news is marked as viewed while it is being listed; a
    /// cell that asked later would no longer find it new.
    /// </summary>
    public readonly ListView<(LxInboxNewsItem Item, bool IsNew)> News;
    public readonly Node NoMessagesView;
    public readonly Node NoNewsView;
    public readonly Node TeamsLockedView;
    public readonly Label TeamsLockedHeaderText;
    public readonly Node WaitingSpinner;
    public readonly Label WaitingText;
    public readonly TimedController InTransition;
    public readonly TimedController OutTransition;
    public readonly TimedController NoMessagesTransition;

    public LxInboxDialog()
    {
        MessagesPanel = Kit.Overlay(
            Kit.List(out Messages).Stretched(),
            Kit.EmptyState("No messages yet. Gifts and letters from the owl will land here.", picture: Art.Mail)
                .As(out Node noMessages)
                .Hidden()
        );
        NewsPanel = Kit.Column(
                Kit.Overlay(
                        Kit.List(out News).Stretched(),
                        Kit.EmptyState("No news for now. Check back soon!", picture: Art.News)
                            .As(out Node noNews)
                            .Hidden()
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
        SocialPanel = Kit.Overlay(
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
        (NoMessagesView, NoNewsView, TeamsLockedView) = (noMessages, noNews, locked);
        // The waiting cover lies beside the page and not inside a panel, so one spinner serves all
        // tabs, and it slides in and out with the page.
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
        // The list creates cells with the first function and fills them with the second. Select
        // has two overloads, and the parameter type of each cell's constructor picks the right
        // one.
        Messages.Row(() => new LxInboxMessageCellView(Select), (item, cell) => cell.SetData(item), height: 176);
        News.Row(
            () => new LxInboxNewsCellView(Select),
            (news, cell) => cell.SetData(news.Item, news.IsNew),
            height: 520
        );
        // The transitions hold on to nodes made by the layout above, so they can only be created
        // after it.
        InTransition = Motion.SlideIn(page, Vector2.UnitY).ToController();
        OutTransition = Motion.SlideOut(page, Vector2.UnitY).ToController();
        NoMessagesTransition = Motion.PopIn(noMessages).ToController();
    }

    public event Action<LxInboxItem>? MessageSelected;

    public event Action<LxInboxNewsItem>? NewsSelected;

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(CloseButton, InstagramButton, FacebookButton, YouTubeButton);
        // The tab buttons are looked up in the tab bar, so a further tab is registered without a
        // change here, though it still needs its number and its line in ShowPanel.
        foreach (var tab in Tabs.Node.GetAllInChildren<Button>())
            RegisterInteractable(tab);
    }

    /// <summary>
    /// Panels and tab bar are switched together so that they agree; a number outside 0 to 2 would
    /// leave all three panels hidden.
    /// </summary>
    public void ShowPanel(int tab)
    {
        MessagesPanel.SetActive(tab == MessagesTab);
        NewsPanel.SetActive(tab == NewsTab);
        SocialPanel.SetActive(tab == SocialTab);
        Tabs.SelectSilently(tab);
    }

    internal void Select(LxInboxItem item) => MessageSelected?.Invoke(item);

    internal void Select(LxInboxNewsItem item) => NewsSelected?.Invoke(item);
}
