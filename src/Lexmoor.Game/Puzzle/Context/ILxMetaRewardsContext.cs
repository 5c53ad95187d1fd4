namespace LexmoorSolitaire;

/// <summary>The player's standing, as far as it turns brilliance into league bonuses and team points.</summary>
public interface ILxMetaRewardsContext
{
    bool IsOnline { get; }

    bool IsInTeam { get; }

    int BrillianceToTeamPointsMultiplier { get; }

    /// <summary>The share of extra brilliance from the team league; 0 outside one.</summary>
    float TeamLeagueBrillianceMultiplier { get; }

    /// <summary>The share of extra team points for the player's solo-league bucket; 0 without one.</summary>
    float SoloLeagueTeamPointsMultiplier { get; }

    bool FeatureEnabled(LxGameFeature feature);

    bool TutorialStepSeen(string stepId);
}
