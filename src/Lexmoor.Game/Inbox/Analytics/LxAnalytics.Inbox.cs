using System.Globalization;

namespace LexmoorSolitaire;

// The inbox's tabs, letters and links.
public static partial class LxAnalytics
{
    private const string InboxCategory = "zadoRude";

    /// <summary>A popup announcement was shown ("announcementPopupTriggered"), closed or confirmed.</summary>
    public static void TrackAnnouncementPopup(string trigger, string? announcementId) =>
        Screen(
            "announcementPopup",
            "home",
            trigger,
            () => new Dictionary<string, object?> { ["announcementId"] = announcementId }
        );

    public static void TrackInboxMessageTabOpened() => Screen("inboxTab", InboxCategory, "inboxTabOpened");

    public static void TrackInboxSocialTabOpened() => Screen("socialTab", InboxCategory, "socialTabOpened");

    public static void TrackInboxNewsTabOpened() => Screen("newsTab", InboxCategory, "newsTabOpened");

    public static void TrackInboxMessageOpened() => Screen("inboxLetter", InboxCategory, "inboxLetterOpened");

    public static void TrackInboxMessageDeleted() => Screen("inboxLetter", InboxCategory, "inboxLetterDeleted");

    public static void TrackInboxSocialAcceptRequest() =>
        Screen("socialTab", InboxCategory, "socialTabAcceptJoinRequest");

    public static void TrackInboxSocialDeclineRequest() =>
        Screen("socialTab", InboxCategory, "socialTabDeclineJoinRequest");

    public static void TrackInboxSocialAcceptInvite() =>
        Screen("socialTab", InboxCategory, "socialTabAcceptTeamInvite");

    public static void TrackInboxSocialDeclineInvite() =>
        Screen("socialTab", InboxCategory, "socialTabDeclineTeamInvite");

    public static void TrackInboxNewsItemOpened() => Screen("newsLetter", InboxCategory, "newsLetterOpened");

    public static void TrackInboxNewsOpenFacebook() => Screen("newsTab", InboxCategory, "newsFacebookOpened");

    public static void TrackInboxNewsOpenInstagram() => Screen("newsTab", InboxCategory, "newsInstagramOpened");

    public static void TrackInboxNewsOpenYoutube() => Screen("newsTab", InboxCategory, "newsYoutubeOpened");

    /// <summary>Takes each gift's data. One without a currency and a whole amount, or in a currency met before, is left out.</summary>
    public static void TrackInboxRewardClaimed(IEnumerable<IReadOnlyDictionary<string, object?>> gifts) =>
        Screen(
            "inboxLetter",
            InboxCategory,
            "claim",
            () =>
            {
                var rewards = new AnalyticsParams();
                foreach (var gift in gifts)
                {
                    var amountText = Convert.ToString(gift.GetValueOrDefault("amount"), CultureInfo.InvariantCulture);
                    if (
                        gift.GetValueOrDefault("currency") is string currency
                        && int.TryParse(amountText, CultureInfo.InvariantCulture, out var amount)
                    )
                        rewards.TryAdd(currency, amount);
                }
                return new { rewards };
            }
        );
}
