namespace LexmoorSolitaire;

/// <summary>The bookkeeping of every way of abandoning a level.</summary>
public static class LevelSurrender
{
    /// <summary>Gives back unused wild cards that were paid for, and lets the attempt's lost words be found again.</summary>
    public static void Settle(LxPlayerDataController player, LxGameModel game)
    {
        if (game.TileRack.GetPurchasedWildCardsCount() is > 0 and var wilds)
            player.Inventory.FreeWildCardTokens.Add(wilds, pending: 0, "levelEndRefundUnusedPurchasedWilds");
        if (game.WordsFound.Count > 0)
            player.Library.BuildLostWordsList();
    }

    /// <summary>Tells analytics and the ad rules, and waits for an advert that they may show.</summary>
    public static async Task ReportAsync(
        IAdManager? adManager,
        LxGameModel game,
        string reason,
        GameFinishResult result
    )
    {
        LxAnalytics.TrackPuzzleAborted(game, reason);
        if (adManager is not { } ads)
            return;

        ads.LevelEnd(result, game.LevelNum);
        await ads.TryShowLevelEndInterstitial(reason, game.LevelNum);
    }
}
