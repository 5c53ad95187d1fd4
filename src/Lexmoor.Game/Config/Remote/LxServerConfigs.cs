/*
 * Collects from both query answers the documents that go to the game server instead of the stage
 * folders. LoadAsync reads the texts of the listed keys from each layer, and takes the variant ids
 * from the experiments alone.
 */
namespace LexmoorSolitaire;

/// <summary>The remote documents that are meant for the game server: both layers of each, and the experiments' variants.</summary>
public sealed record LxServerConfigs(
    Dictionary<string, string> GlobalConfig,
    Dictionary<string, string> ExperimentConfig,
    string EventLeaderboardVariantId,
    string TeamEventLeaderboardVariantId
)
{
    public const string HiroLeaderboardConfigId = "event_leaderboard";
    public const string HiroTeamLeaderboardConfigId = "team_event_leaderboard";

    /// <summary>
    /// Staging skips these same keys, so adding one here also keeps that document out of the config
    /// folders.
    /// </summary>
    public static readonly IReadOnlyList<string> Keys = [HiroLeaderboardConfigId, HiroTeamLeaderboardConfigId];

    public static async Task<LxServerConfigs> LoadAsync(LxRemoteQueryResult global, LxRemoteQueryResult experiments)
    {
        return new(
            await LoadTextsAsync(global),
            await LoadTextsAsync(experiments),
            VariantOf(HiroLeaderboardConfigId),
            VariantOf(HiroTeamLeaderboardConfigId)
        );

        string VariantOf(string key) => experiments.ConfigDict.GetValueOrDefault(key)?.VariantId ?? "";
    }

    private static async Task<Dictionary<string, string>> LoadTextsAsync(LxRemoteQueryResult result)
    {
        Dictionary<string, string> texts = [];
        foreach (var key in Keys)
        {
            // A missing key, a null document and a null text all leave the key out of the result.
            // Loading takes no cancellation token, so it does not end with the fetch that started
            // it.
            if (
                result.ConfigDict.GetValueOrDefault(key) is { } document
                && await document.LoadDataAsync(default) is { } text
            )
                texts[key] = text;
        }
        return texts;
    }
}
