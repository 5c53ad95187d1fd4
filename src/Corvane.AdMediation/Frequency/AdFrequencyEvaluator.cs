/*
 * Tests one frequency rule against the ad history in two separate steps: the daily and session
 * caps, and the least interval. Both read the same filtered view of the history, which keeps the
 * records that the rule's placement lists name. Nothing is stored between calls, so each answer
 * reflects the history and the clock at that moment.
 */
namespace Corvane.AdMediation;

/// <summary>Counts in the ad history, on the server's clock where that is known.</summary>
public sealed class AdFrequencyEvaluator(IAdHistory adHistoryManager, IBaseworkProviders baseworkProviders)
    : IAdFrequencyEvaluator
{
    private readonly IAdHistory adHistoryManager =
        adHistoryManager ?? throw new ArgumentNullException(nameof(adHistoryManager));
    private readonly IBaseworkProviders baseworkProviders =
        baseworkProviders ?? throw new ArgumentNullException(nameof(baseworkProviders));

    public FrequencyEvaluationResult EvaluateCap(FrequencyConfig rule)
    {
        var today = baseworkProviders.GetUtcNow().Date;
        // A cap is met when the count equals it: with a daily cap of 3, two ads since UTC midnight
        // pass and three block. A null cap sets no limit, while 0 blocks even on an empty history.
        if (rule.dailyCap is { } daily && Counted(rule).Count(ad => ad.WatchedAtUtc >= today) >= daily)
            return FrequencyEvaluationResult.ExceededDailyCap;
        if (rule.perSessionCap is { } perSession && CountedThisSession(rule).Count() >= perSession)
            return FrequencyEvaluationResult.ExceededSessionCap;
        return FrequencyEvaluationResult.Allowed;
    }

    public FrequencyEvaluationResult EvaluateInterval(FrequencyConfig rule)
    {
        if (rule.intervalMinutes <= 0)
            return FrequencyEvaluationResult.Allowed;
        var now = baseworkProviders.GetUtcNow();
        // With 1.5 minutes at second 600 this is 600 - 90 = 510, so an ad shown at second 510
        // still blocks and one at 509 does not.
        var sinceSecond = baseworkProviders.ClientSessionElapsedTimeSeconds - (long)(rule.intervalMinutes * 60);
        return rule.intervalType switch
        {
            FrequencyIntervalType.realtime
                when Counted(rule).Any(ad => (now - ad.WatchedAtUtc).TotalMinutes <= rule.intervalMinutes) =>
                FrequencyEvaluationResult.RealtimeIntervalNotMet,
            FrequencyIntervalType.sessiontime
                when CountedThisSession(rule).Any(ad => ad.SessionElapsedSeconds >= sinceSecond) =>
                FrequencyEvaluationResult.SessionIntervalNotMet,
            _ => FrequencyEvaluationResult.Allowed,
        };
    }

    /// <summary>
    /// A rule without placements counts no ads, so its interval cannot block.
    /// </summary>
    private IEnumerable<IAdWatchRecord> Counted(FrequencyConfig rule) =>
        rule.placements is { } counted ? adHistoryManager.GetRecords().Where(ad => Matches(counted, ad)) : [];

    private IEnumerable<IAdWatchRecord> CountedThisSession(FrequencyConfig rule)
    {
        var session = baseworkProviders.GetClientSessionId();
        return Counted(rule).Where(ad => ad.SessionId == session);
    }

    private static bool Matches(FrequencyConfig.Placements counted, IAdWatchRecord ad)
    {
        var placements = ad.AdType switch
        {
            AdType.Interstitial => counted.inter,
            AdType.Banner => counted.banner,
            AdType.Reward => counted.reward,
            _ => null,
        };
        // Ad types without a list of their own can match by ad reference only.
        return Lists(placements, ad.Placement) || Lists(counted.adref, ad.AdReferenceName);
    }

    private static bool Lists(List<string>? names, string name) =>
        names is not null && (names.Contains("*") || names.Contains(name));
}
