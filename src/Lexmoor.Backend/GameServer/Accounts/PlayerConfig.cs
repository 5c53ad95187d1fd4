namespace Lexmoor.Backend;

/// <summary>The remote documents that a player's game selected; the variant ids pick their leaderboards.</summary>
internal sealed record PlayerConfig(
    string? HiroEventLeaderboardVariantId = null,
    string? HiroTeamsEventLeaderboardVariantId = null,
    Dictionary<string, string>? GlobalConfig = null,
    Dictionary<string, string>? ExperimentConfig = null
);
