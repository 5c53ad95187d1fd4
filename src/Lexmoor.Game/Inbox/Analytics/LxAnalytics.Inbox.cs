/*
 * Reports what a player does in the inbox and with popup announcements; each tracking method
 * passes Screen a screen name, a category and a trigger. Tabs, letters and links send no more than
 * that, while the popup adds its announcement id and a claim adds its rewards, both built in a
 * callback. TrackInboxRewardClaimed reads its numbers through AmountOf, which turns an unreadable
 * amount into null so that the gift is skipped.
 */
using System.Globalization;

namespace LexmoorSolitaire;

// The inbox's tabs, letters and links.
public static partial class LxAnalytics
{
    /// <summary>
    /// Sent with each event here but the popup's, which goes under "home".
    /// </summary>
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

    /// <summary>
    /// Requests and invites share the "socialTab" screen, so only the trigger tells the answers
    /// apart.
    /// </summary>
    public static void TrackInboxSocialAcceptRequest() =>
        Screen("socialTab", InboxCategory, "socialTabAcceptJoinRequest");

    public static void TrackInboxSocialDeclineRequest() =>
        Screen("socialTab", InboxCategory, "socialTabDeclineJoinRequest");

    public static void TrackInboxSocialAcceptInvite() =>
        Screen("socialTab", InboxCategory, "socialTabAcceptTeamInvite");

    public static void TrackInboxSocialDeclineInvite() =>
        Screen("socialTab", InboxCategory, "socialTabDeclineTeamInvite");

    public static void TrackInboxNewsItemOpened() => Screen("newsLetter", InboxCategory, "newsLetterOpened");

    /// <summary>
    /// The links report the news tab as their screen, not the "newsLetter" of an opened item.
    /// </summary>
    public static void TrackInboxNewsOpenFacebook() => Screen("newsTab", InboxCategory, "newsFacebookOpened");

    public static void TrackInboxNewsOpenInstagram() => Screen("newsTab", InboxCategory, "newsInstagramOpened");

    public static void TrackInboxNewsOpenYoutube() => Screen("newsTab", InboxCategory, "newsYoutubeOpened");

    /// <summary>Takes each gift's data. One without a currency and an amount that reads as a whole number, or in a currency met before, is left out.</summary>
    public static void TrackInboxRewardClaimed(IEnumerable<IReadOnlyDictionary<string, object?>> gifts) =>
        Screen(
            "inboxLetter",
            InboxCategory,
            "claim",
            () =>
            {
                // The gifts are walked when this callback runs, so the sequence must still be
                // readable then.
                var rewards = new AnalyticsParams();
                foreach (var gift in gifts)
                {
                    // The first amount of a currency stays and later ones are not summed: gifts of
                    // 10 and then 5 in one currency report 10.
                    if (gift.GetValueOrDefault("currency") is string currency && AmountOf(gift) is { } amount)
                        rewards.TryAdd(currency, amount);
                }
                return new { rewards };
            }
        );

    /// <summary>The gift's amount as a whole number, a fraction rounded to the even one; none when it has none.</summary>
    private static int? AmountOf(IReadOnlyDictionary<string, object?> gift)
    {
        if (gift.GetValueOrDefault("amount") is not { } amount)
            return null;
        try
        {
            // A number goes to the nearest whole one, and only a tie goes to the even one: 2.7
            // gives 3, 2.5 gives 2 and 3.5 gives 4. The text "12" gives 12, but the text "2.5" is
            // a FormatException and 3000000000 an OverflowException, and both end as null.
            return Convert.ToInt32(amount, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            return null;
        }
    }
}
