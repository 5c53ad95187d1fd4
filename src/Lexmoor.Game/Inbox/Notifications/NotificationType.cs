/*
 * Names the reasons for local notifications; the numbers are explicit, so a kind can be added
 * without shifting the others.
 */
namespace LexmoorSolitaire;

/// <summary>What a local notification reminds the player of.</summary>
public enum NotificationType
{
    None = 0,
    Lives = 1,
    DailyGift = 2,
    DailyLoginBonus = 3,
    LeagueStart = 100,
    LeagueFinish = 101,
    LeaguePingDay1 = 102,
    LeaguePingDay2 = 103,
    LeaguePingDay3 = 104,
    LeaguePingDay4 = 105,
    LeaguePingDay5 = 106,
    LeaguePingDay6 = 107,
    DevTest = 108,
    WelcomeBack = 109,
}
