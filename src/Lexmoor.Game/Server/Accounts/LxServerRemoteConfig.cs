/*
 * Carries the leaderboard variants and config values that LxUpdatePlayerConfigDataRpc sends.
 */
namespace LexmoorSolitaire;

/// <summary>What the player's remote config has selected for the server.</summary>
public sealed record LxServerRemoteConfig : LxServerRecord
{
    public string? HiroEventLeaderboardVariantId { get; init; }
    public string? HiroTeamsEventLeaderboardVariantId { get; init; }
    public Dictionary<string, string>? GlobalConfigDecoded { get; init; }
    public Dictionary<string, string>? ExperimentConfigDecoded { get; init; }

    /// <summary>
    /// A missing dictionary reads as a new empty one each time, so an entry added to that result is
    /// lost.
    /// </summary>
    public Dictionary<string, string> GlobalConfig => GlobalConfigDecoded ?? [];
    public Dictionary<string, string> ExperimentConfig => ExperimentConfigDecoded ?? [];
}
