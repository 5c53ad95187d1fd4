/*
 * Works out what an amount of earned brilliance is worth, first in brilliance and then in team
 * points. LxMetaRewardsModel builds the brilliance first, because its total, bonuses included, is
 * the input for the team points. The context supplies multipliers, features and team membership,
 * and the results are fixed at construction.
 */
namespace LexmoorSolitaire;

/// <summary>What earned some brilliance.</summary>
public enum BrillianceSource
{
    Cheat = 0,
    Untracked = 1,
    Puzzle = 2,
    DailyChallenge = 3,
}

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
        TeamPoints = new LxTeamPointsModel(context, CanAwardTeamPoints(context, source) ? Brilliance.Total : 0);
    }

    public LxBrillianceModel Brilliance { get; }
    public LxTeamPointsModel TeamPoints { get; }

    /// <summary>
    /// Puzzle brilliance needs no tutorial step; other sources count only once that step has been
    /// seen. Teams must be enabled and the player online in either case.
    /// </summary>
    public static bool CanAwardTeamPoints(ILxMetaRewardsContext context, BrillianceSource source) =>
        context.FeatureEnabled(LxGameFeature.Teams)
        && (source == BrillianceSource.Puzzle || context.TutorialStepSeen(TeamPointsTutorialStep))
        && context.IsOnline;
}

/// <summary>Earned brilliance by its parts.</summary>
public readonly struct LxBrillianceModel(ILxMetaRewardsContext context, int baseEarned, int botBrillianceBonus = 0)
{
    public int BaseEarned { get; } = baseEarned;
    /// <summary>
    /// The cast drops the fraction: a base of 10 with a multiplier of 0.25 gives 2. A negative
    /// multiplier counts as 0, and the bot bonus is never multiplied.
    /// </summary>
    public int TeamLeagueBonus { get; } =
        baseEarned < 1 ? 0 : (int)(Math.Max(context.TeamLeagueBrillianceMultiplier, 0) * baseEarned);
    public int BotBrillianceBonus { get; } = botBrillianceBonus;
    public int BonusAmount => TeamLeagueBonus + BotBrillianceBonus;
    public int Total => BaseEarned + BonusAmount;
}

/// <summary>Earned team points by their parts; none for a player without a team.</summary>
public readonly struct LxTeamPointsModel
{
    public LxTeamPointsModel(ILxMetaRewardsContext context, int brillianceEarned)
    {
        // Returning early leaves all the parts at zero.
        if (brillianceEarned <= 0 || !context.IsInTeam)
            return;

        var multiplier = Math.Max(context.SoloLeagueTeamPointsMultiplier, 0);
        // For 12 brilliance at 2 points each and a league multiplier of 0.5, the base is 24, the
        // percentage 50, the bonus 12 and the total 36.
        BasePoints = brillianceEarned * context.BrillianceToTeamPointsMultiplier;
        SoloLeagueBonusTeamPercent = (int)(multiplier * 100);
        SoloLeagueBonusPoints = (int)(multiplier * BasePoints);
    }

    public int BasePoints { get; }
    public int SoloLeagueBonusPoints { get; }
    public int SoloLeagueBonusTeamPercent { get; }
    public int Total => BasePoints + SoloLeagueBonusPoints;
}
