namespace LexmoorSolitaire;

/// <summary>The level numbers at which a ramp first shows each mechanic, for the tutorials.</summary>
public sealed class LxRampMetaData
{
    public int FirstKeyLockLevelNum { get; set; }
    public int FirstGoldCardLevel { get; set; }
    public int FirstEnchantedCardsLevel { get; set; }
    public int FirstRandoCardLevel { get; set; }
    public int FirstTimerGoalLevel { get; set; }
    public int First2XLevel { get; set; }
    public int FirstBonusGoalLevel { get; set; }
}
