namespace LexmoorSolitaire;

/// <summary>What a team's level-up shows: the level, the room for members and the prestige bar, before and after.</summary>
public sealed record LxTeamLevelUpData(
    int OldLevelValue,
    int NewLevelValue,
    int OldCapacityValue,
    int NewCapacityValue,
    int OldXpValue,
    int NewXpValue,
    int PlayerCountValue,
    int XPMultiplier
)
{
    /// <param name="xpMultiplier">The prestige that fills the bar; 0 shows the totals, -1 an empty bar.</param>
    public static LxTeamLevelUpData FromTeamRewardNotification(
        LxTeamRewardNotification notification,
        int xpMultiplier,
        int capacity,
        int playerCount
    )
    {
        int OnBar(int xp) =>
            xpMultiplier switch
            {
                0 => xp,
                -1 => 0,
                _ => xp % xpMultiplier,
            };
        return new(
            notification.OldLevel,
            notification.NewLevel,
            capacity - 1,
            capacity,
            OnBar(Math.Max(notification.TotalXp - notification.XpGained, 0)),
            OnBar(notification.TotalXp),
            playerCount,
            xpMultiplier
        );
    }
}
