namespace Lexmoor.Services;

/// <summary>A chest that a team fills together within a time, and whose contributors then claim it.</summary>
public sealed record TeamGift
{
    public string Id { get; init; } = "";
    public long Count { get; init; }
    public long MaxCount { get; init; }
    public long StartTimeSec { get; init; }
    public long EndTimeSec { get; init; }

    /// <summary>What each member gave, by user id.</summary>
    public Dictionary<string, long> Contributions { get; init; } = [];
    public bool CanClaim { get; init; }

    /// <summary>Amounts by currency.</summary>
    public Dictionary<string, long> Reward { get; init; } = [];
}
