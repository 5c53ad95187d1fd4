/*
 * Adds the league and bot bonuses to a base amount, reading the context once, at construction.
 */
namespace LexmoorSolitaire;

/// <summary>Earned brilliance by its parts.</summary>
public readonly struct LxBrillianceModel(ILxMetaRewardsContext context, int baseEarned, int botBrillianceBonus = 0)
{
    public int BaseEarned { get; } = baseEarned;
    /// <summary>
    /// The cast drops fractions: 15 at 0.5 gives 7. A negative multiplier counts as 0.
    /// </summary>
    public int TeamLeagueBonus { get; } =
        baseEarned < 1 ? 0 : (int)(Math.Max(context.TeamLeagueBrillianceMultiplier, 0) * baseEarned);
    public int BotBrillianceBonus { get; } = botBrillianceBonus;
    public int BonusAmount => TeamLeagueBonus + BotBrillianceBonus;
    public int Total => BaseEarned + BonusAmount;
}
