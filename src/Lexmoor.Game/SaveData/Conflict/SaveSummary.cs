/*
 * Reduces a save to the few figures shown when the player compares two.
 */
namespace LexmoorSolitaire;

/// <summary>The figures by which a player can tell two saves apart.</summary>
public sealed record SaveSummary(int Level, int Brilliance, int Coins, int Diplomas)
{
    public static SaveSummary OfCloud(LxPlayerData save) =>
        Of(save, inMastery: save.MasteryLevels.ActiveContest is not null);

    public static SaveSummary OfDevice(LxApp app) => Of(app.PlayerData.SaveData, app.MasteryLevels.IsRunning);

    /// <summary>
    /// Outside mastery, the level is the one after those with stars: 41 entries give level 42. In
    /// mastery it stays 41, and the diplomas are counted instead of being 0.
    /// </summary>
    private static SaveSummary Of(LxPlayerData save, bool inMastery) =>
        new(
            save.MainPath.StarsEarnedPerLevel.Count + (inMastery ? 0 : 1),
            save.MainPath.Brilliance,
            save.Inventory.Currency(CurrencyId.Coins).Current,
            inMastery ? save.MasteryLevels.TotalLevelsComplete : 0
        );
}
