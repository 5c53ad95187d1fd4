namespace LexmoorSolitaire;

/// <summary>The player's team and its chat.</summary>
public sealed class LxTeamsService
{
    public LxChatService ChatService { get; } = new();

    public (int TeamLevel, int TeamXP) GetMyTeamXpAndLevel() => (1, 0);

    public string? PlayerTeamId => null;
    public LxTeamMetadataModel? PlayerTeamMetadata => null;
}

/// <summary>What a team has achieved.</summary>
public sealed record LxTeamMetadataModel(int TeamLeaderboardTier, long TeamPointsWeekly = 0);

/// <summary>The teams' scene.</summary>
public sealed class LxTeamsView : VtView
{
    public LxTeamsView() => Kit.Layout(this, new Node());
}

/// <summary>The team's chat.</summary>
public sealed class LxChatService
{
    public Task AnnounceTeamMemberDemotionAsync(int role, string userName) => Task.CompletedTask;
}
