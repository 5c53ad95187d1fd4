/*
 * Converts brilliance into base points and a solo league bonus on top, all fixed at construction.
 */
namespace LexmoorSolitaire;

/// <summary>Earned team points by their parts; none for a player without a team.</summary>
public readonly struct LxTeamPointsModel
{
    public LxTeamPointsModel(ILxMetaRewardsContext context, int brillianceEarned)
    {
        // Leaving here keeps all parts at 0.
        if (brillianceEarned <= 0 || !context.IsInTeam)
            return;

        // A negative multiplier counts as 0, so it cannot lower the total.
        var multiplier = Math.Max(context.SoloLeagueTeamPointsMultiplier, 0);
        BasePoints = brillianceEarned * context.BrillianceToTeamPointsMultiplier;
        SoloLeagueBonusTeamPercent = (int)(multiplier * 100);
        // The cast drops the fraction: 0.25 of 10 base points adds 2.
        SoloLeagueBonusPoints = (int)(multiplier * BasePoints);
    }

    public int BasePoints { get; }
    public int SoloLeagueBonusPoints { get; }
    public int SoloLeagueBonusTeamPercent { get; }
    public int Total => BasePoints + SoloLeagueBonusPoints;
}
