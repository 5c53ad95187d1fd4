namespace Lexmoor.Services;

/// <summary>A gift of a team that its members help to fill, and then claim.</summary>
public sealed record TeamGift(
    string Id,
    long Count,
    long MaxCount,
    long StartTimeSec,
    long EndTimeSec,
    bool CanContribute,
    bool CanClaim,
    int AvailableRewards,
    IReadOnlyList<TeamGiftContributor> Contributors
);
