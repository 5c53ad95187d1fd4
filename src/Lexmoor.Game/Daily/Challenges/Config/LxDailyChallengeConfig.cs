/*
 * Holds the daily challenge settings and prepares them for lookup by tier index and by month.
 * Deserialization fills private dictionaries with string keys, and OnAfterDeserialize then derives
 * the tier lists and the posters by month from them. Until that hook has run, the derived
 * collections are empty, and so both poster lookups find nothing.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The tasks of the daily challenges, what they pay at each player tier, and the monthly posters.</summary>
[Synchronized]
public sealed class LxDailyChallengeConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxDailyChallengeConfig>("daily_challenge");

    [Synchronized, SerializeAs("PlayerTiers")]
    private Dictionary<string, LxDailyChallengePlayerTierData> _playerTiers = [];

    [Synchronized]
    public LxDailyChallengeExtraTierData ExtraTiers = new();

    [Synchronized]
    public Dictionary<LxTaskLetterType, string[]> TaskLetterOptions = [];

    [Synchronized]
    public LxDailyChallengeRewardData ChestRewards = new();

    [Synchronized, SerializeAs("ChallengeTiers")]
    private Dictionary<string, LxDailyChallengeTier> _challengeTiers = [];

    /// <summary>In the order in which a roll considers them.</summary>
    [Synchronized]
    public Dictionary<LxDailyTask, LxDailyChallengeTaskTiers> DailyTasks = [];

    [Synchronized, SerializeAs("MonthlyPosters")]
    private Dictionary<string, LxDailyChallengePosterData> _monthlyPosters = [];

    private OrderedDictionary<DateTime, LxDailyChallengePosterData> _postersByMonth = [];

    public List<LxDailyChallengePlayerTierData> PlayerTiers { get; private set; } = [];

    /// <summary>Indexed by player tier.</summary>
    public List<LxDailyChallengeTier> ChallengeTiers { get; private set; } = [];

    public int NumMonthlyPosters => _monthlyPosters.Count;

    public override void OnAfterDeserialize()
    {
        base.OnAfterDeserialize();
        PlayerTiers = _playerTiers.ValuesInKeyOrder();
        ChallengeTiers = _challengeTiers.ValuesInKeyOrder();
        foreach (var task in DailyTasks.Values)
            task.OnAfterDeserialize();

        // Starts afresh, because Add throws on a month that is already present and a second run
        // would repeat them.
        _postersByMonth = [];
        foreach (var (key, poster) in _monthlyPosters)
        {
            // A key that does not parse as a date is left out of the lookups, though
            // NumMonthlyPosters still counts it.
            if (DateTime.TryParse(key, out var month))
                _postersByMonth.Add(month, poster);
        }
    }

    /// <summary>
    /// Reduces the date to the first of its month, so the 17th of May finds the poster keyed to the
    /// 1st of May of that year. A month without a poster gives null.
    /// </summary>
    public LxDailyChallengePosterData? GetPosterDataForTimestamp(DateTime puzzleDate) =>
        _postersByMonth.GetValueOrDefault(new DateTime(puzzleDate.Year, puzzleDate.Month, 1));

    /// <summary>
    /// An index outside the range gives false, a null poster and the default date.
    /// </summary>
    public bool GetPosterDataIndexed(
        int index,
        out DateTime month,
        [NotNullWhen(true)] out LxDailyChallengePosterData? poster
    )
    {
        (month, poster) = _postersByMonth.ElementAtOrDefault(index);
        return poster is not null;
    }
}
