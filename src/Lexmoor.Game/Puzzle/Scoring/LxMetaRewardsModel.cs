/*
 * Turns the brilliance from one source into a total with its bonuses and then into team points, in
 * that order, because the points start from Brilliance.Total.
 */
namespace LexmoorSolitaire;

/// <summary>Brilliance with its bonuses, and the team points that it turns into.</summary>
public sealed class LxMetaRewardsModel
{
    private const string TeamPointsTutorialStep = "FTUE_VictoryFlow_TeamPoints_Step3";

    public LxMetaRewardsModel(
        ILxMetaRewardsContext context,
        int baseBrillianceEarned,
        BrillianceSource source,
        int botBrillianceBonus = 0
    )
    {
        Brilliance = new LxBrillianceModel(context, baseBrillianceEarned, botBrillianceBonus);
        // A source that may not award passes 0, which leaves all parts of the team points at 0.
        TeamPoints = new LxTeamPointsModel(context, CanAwardTeamPoints(context, source) ? Brilliance.Total : 0);
    }

    public LxBrillianceModel Brilliance { get; }
    public LxTeamPointsModel TeamPoints { get; }

    /// <summary>
    /// Puzzle brilliance counts without the tutorial step; other sources wait until it was seen.
    /// </summary>
    public static bool CanAwardTeamPoints(ILxMetaRewardsContext context, BrillianceSource source) =>
        context.FeatureEnabled(LxGameFeature.Teams)
        && (source == BrillianceSource.Puzzle || context.TutorialStepSeen(TeamPointsTutorialStep))
        && context.IsOnline;
}
