namespace LexmoorSolitaire;

/// <summary>The player's team and its chat.</summary>
public sealed class LxTeamsService
{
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
