/*
 * Runs the news tab from OnStart, which hooks up the taps and starts a listing, to OnStop, which
 * takes the hooks off again. A listing goes through the base class's RefreshAsync to the inbox
 * service and comes back to ShowNews, which fills the rows and marks fresh items as viewed. The
 * viewed state and the unread count live outside this class, which has no fields of its own.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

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
        // Delegates to the same static method compare equal, so these take off what
        // ShowSocialNetworkButtons added. A handler left behind would open its page twice per tap
        // on the next visit.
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
        if (StateMachine.HasPayloadOfType<LxStateInboxOfflineDialog.LeaveInbox>())
            TransitionOutAsync().Forget();
    }

    protected override void Refresh() => RefreshAndShowAsync().Forget();

    private Task RefreshAndShowAsync() => RefreshAsync(Inbox.GetNewsAsync, "Loading News...", ShowNews);

    private static void ShowNews(List<LxInboxNewsItem> news)
    {
        var rows = new List<(LxInboxNewsItem, bool)>();
        foreach (var item in news)
        {
            // Read before MarkNewsAsViewed, which makes IsNewsNew answer false for the item. With
            // two unread items the first listing gives both rows true and lowers the service's
            // count from 2 to 0; tapping the tab again lists both with false. An item whose
            // announcement has no id stays new, as there is nothing to record.
            var isNew = Inbox.IsNewsNew(item);
            rows.Add((item, isNew));
            if (isNew)
                Inbox.MarkNewsAsViewed(item);
        }
        var dialog = Dialog;
        dialog.WaitingSpinner.SetActive(false);
        ShowRows(dialog.News, dialog.NoNewsView, rows);
        dialog.News.VerticalPosition = 1;
    }

    private static void OnSelectNewsItem(LxInboxNewsItem item)
    {
        LxAnalytics.TrackInboxNewsItemOpened();
        if (item.EnglishText?.LinkUrl is { Length: > 0 } url)
            Application.OpenUrl(url);
    }
}
