/*
 * Drives the tabs of LxInboxDialog as states, with one more state for the offline dialog. The
 * message and news states subscribe to the dialog's events in OnStart and unsubscribe in OnStop;
 * their rows are loaded through RefreshAsync and handed to ShowRows. The social state loads
 * nothing and shows only the locked card. When the offline dialog closes, each tab's OnResume
 * starts TransitionOutAsync instead of staying. A tapped message travels to its own dialog as the
 * state machine's payload.
 */
namespace LexmoorSolitaire;

/// <summary>The inbox's messages; a tap opens one in its dialog.</summary>
public sealed class LxStateInboxMessages : LxStateInboxBase
{
    protected override int Tab => LxInboxDialog.MessagesTab;
    protected override float SecondsBeforeShowingWaitingSpinner => 0.75f;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        LxAnalytics.TrackInboxMessageTabOpened();
        Dialog.MessageSelected += OnSelectInboxMessage;
        RefreshWhenOnline();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        Dialog.MessageSelected -= OnSelectInboxMessage;
    }

    protected override void OnResume(VtState previous)
    {
        // The connection can also be lost while a message is open, so it is tested here as well as
        // on the return from the offline dialog.
        if (previous is LxStateInboxOfflineDialog || !App.InternetConnectivityService.Connected())
        {
            TransitionOutAsync().Forget();
            return;
        }
        // The message dialog may have changed an item, for example to read or claimed, so the rows
        // are bound again; the scroll position is put back so that the player stays at the same
        // message.
        var position = Dialog.Messages.VerticalPosition;
        Dialog.Messages.Reload();
        Dialog.Messages.VerticalPosition = position;
        // Only a payload of true asks for a new fetch. Anything else, such as the item set when
        // the message was opened, leaves the reloaded rows as they are.
        if (StateMachine.GetPayloadAllowNull<object>() is true)
            Refresh();
    }

    protected override void Refresh() => RefreshAndShowAsync().Forget();

    private async Task RefreshAndShowAsync()
    {
        var messages = await RefreshAsync(() => Inbox.GetInboxMessagesAsync(force: false), "Loading Messages...");
        var dialog = Dialog;
        ShowRows(dialog.Messages, dialog.NoMessagesView, [.. messages]);
        // Played after ShowRows, which is given the empty view along with the rows, so that the
        // view is settled before it pops in.
        if (messages.Count == 0)
            dialog.NoMessagesTransition.TryPlay();
        dialog.Messages.VerticalPosition = 1;
    }

    private void OnSelectInboxMessage(LxInboxItem item)
    {
        if (!Dialog.IsInteractable())
            return;
        // The payload is set before the push so that it is in place when the message dialog
        // starts.
        StateMachine.SetPayload(item);
        PushModal<LxStateInboxMessageDialog>();
    }
}

/// <summary>The inbox's news: each shows the "new" badge in the first listing after it came.</summary>
public sealed class LxStateInboxNews : LxStateInboxBase
{
    protected override int Tab => LxInboxDialog.NewsTab;
    protected override float SecondsBeforeShowingWaitingSpinner => 0.75f;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        LxAnalytics.TrackInboxNewsTabOpened();
        Dialog.NewsSelected += OnSelectNewsItem;
        ShowSocialNetworkButtons(Dialog);
        RefreshWhenOnline();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        Dialog.NewsSelected -= OnSelectNewsItem;
        var dialog = Dialog;
        // The handlers are static methods, so these removals match what ShowSocialNetworkButtons
        // added. Without them, opening the tab again on the same dialog would track each tap and
        // open each page twice.
        dialog.InstagramButton.Clicked -= OnTapInstagram;
        dialog.FacebookButton.Clicked -= OnTapFacebook;
        dialog.YouTubeButton.Clicked -= OnTapYouTube;
    }

    /// <summary>Each network's button shows only when the game has an address for it.</summary>
    private static void ShowSocialNetworkButtons(LxInboxDialog dialog)
    {
        var pages = new[]
        {
            (dialog.InstagramButton, GameLinks.InstagramPage, (Action)OnTapInstagram),
            (dialog.FacebookButton, GameLinks.FacebookPage, OnTapFacebook),
            (dialog.YouTubeButton, GameLinks.YouTubePage, OnTapYouTube),
        };
        foreach (var (button, address, tap) in pages)
        {
            button.Node.SetActive(address.Length > 0);
            // Added for hidden buttons too, so OnStop can remove all three without asking which
            // were shown.
            button.Clicked += tap;
        }
        dialog.SocialNetworkButtons.SetActive(pages.Any(page => page.Item2.Length > 0));
    }

    private static void OnTapInstagram()
    {
        LxAnalytics.TrackInboxNewsOpenInstagram();
        Application.OpenUrl(GameLinks.InstagramPage);
    }

    private static void OnTapFacebook()
    {
        LxAnalytics.TrackInboxNewsOpenFacebook();
        Application.OpenUrl(GameLinks.FacebookPage);
    }

    private static void OnTapYouTube()
    {
        LxAnalytics.TrackInboxNewsOpenYoutube();
        Application.OpenUrl(GameLinks.YouTubePage);
    }

    protected override void OnResume(VtState previous)
    {
        if (previous is LxStateInboxOfflineDialog)
            TransitionOutAsync().Forget();
    }

    protected override void Refresh() => RefreshAndShowAsync().Forget();

    private async Task RefreshAndShowAsync()
    {
        var news = await RefreshAsync(Inbox.GetNewsAsync, "Loading News...");
        var rows = new List<(LxInboxNewsItem, bool)>();
        foreach (var item in news)
        {
            // The flag has to be read before the item is marked as viewed, and is stored in the
            // row so that the badge lasts for this listing.
            var isNew = Inbox.IsNewsNew(item);
            rows.Add((item, isNew));
            if (isNew)
                Inbox.MarkNewsAsViewed(item);
        }
        var dialog = Dialog;
        ShowRows(dialog.News, dialog.NoNewsView, rows);
        dialog.News.VerticalPosition = 1;
    }

    private static void OnSelectNewsItem(LxInboxNewsItem item)
    {
        LxAnalytics.TrackInboxNewsItemOpened();
        // News without a link still counts as opened in the analytics, but the tap leads nowhere.
        if (item.EnglishText?.LinkUrl is { Length: > 0 } url)
            Application.OpenUrl(url);
    }
}

/// <summary>The inbox's social page: team invites and requests to join the player's team, once teams are open.</summary>
public sealed class LxStateInboxSocial : LxStateInboxBase
{
    protected override int Tab => LxInboxDialog.SocialTab;
    protected override float SecondsBeforeShowingWaitingSpinner => 0.4f;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        LxAnalytics.TrackInboxSocialTabOpened();
        var dialog = Dialog;
        // Hidden first, so that a card left from an earlier visit does not show behind the offline
        // dialog.
        dialog.TeamsLockedView.SetActive(false);
        if (!App.InternetConnectivityService.Connected())
        {
            PushModal<LxStateInboxOfflineDialog>();
            return;
        }
        var level = App.Configs.GetGameFeaturesConfig().FeatureUnlockLevel(LxGameFeature.Teams);
        // A level below 1 means that no unlock level can be named: 0 gives "Coming Soon!", 12
        // gives "Teams Unlocks At Level 12".
        dialog.TeamsLockedHeaderText.Text = level < 1 ? "Coming Soon!" : $"Teams Unlocks At Level {level}";
        // The invites themselves are shown by the teams' screens, which are not open to the player yet.
        dialog.TeamsLockedView.SetActive(true);
    }

    protected override void OnResume(VtState previous)
    {
        if (previous is LxStateInboxOfflineDialog)
            TransitionOutAsync().Forget();
    }

    /// <summary>
    /// Empty because OnStart already sets up all that this tab shows.
    /// </summary>
    protected override void Refresh() { }
}

/// <summary>Says that the inbox needs the Internet.</summary>
public sealed class LxStateInboxOfflineDialog : LxStateInfoDialog
{
    /// <summary>
    /// The tabs test for this very type in OnResume, so showing the same text through another state
    /// would keep them from closing.
    /// </summary>
    protected override string Header => "Currently Offline";
    protected override string Body =>
        "The inbox requires an Internet connection.<br><br>Please check your connection and try again later.";
    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.Offline;
}
