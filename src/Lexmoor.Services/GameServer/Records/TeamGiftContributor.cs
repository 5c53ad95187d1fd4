namespace Lexmoor.Services;

/// <summary>A member who helped a team's gift.</summary>
public sealed record TeamGiftContributor(string UserId, long Count, long UpdateTimeSec);
