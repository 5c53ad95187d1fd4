/*
 * Answers every reward question with a fixed neutral value: offline, no team, zero multipliers and
 * features off, while each tutorial step counts as seen so that none appears outstanding.
 */
namespace LexmoorPrototype;

/// <summary>Brilliance and team points have no part in the prototype.</summary>
internal sealed class NoMetaRewards : ILxMetaRewardsContext
{
    public static readonly NoMetaRewards Instance = new();

    public bool IsOnline => false;
    public bool IsInTeam => false;
    public int BrillianceToTeamPointsMultiplier => 0;
    public float TeamLeagueBrillianceMultiplier => 0;
    public float SoloLeagueTeamPointsMultiplier => 0;

    public bool FeatureEnabled(LxGameFeature feature) => false;

    public bool TutorialStepSeen(string stepId) => true;
}
