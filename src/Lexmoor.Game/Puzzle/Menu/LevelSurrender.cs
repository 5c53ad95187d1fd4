namespace LexmoorSolitaire;

/// <summary>The bookkeeping of every way of abandoning a level.</summary>
public static class LevelSurrender
{
    /// <summary>Gives back unused wild cards that were paid for.</summary>
    public static void RefundPurchasedWilds(LxPlayerDataController player, LxGameModel game)
    {
        if (game.TileRack.GetPurchasedWildCardsCount() is > 0 and var wilds)
            player.Inventory.FreeWildCardTokens.Add(wilds, pending: 0, "levelEndRefundUnusedPurchasedWilds");
    }

    /// <summary>
    /// Puts the lost words that the attempt found back among those that levels deal: they were taken out for the rest
    /// of the attempt, and stay lost until a level is won with them.
    /// </summary>
    public static void RestoreLostWords(LxPlayerDataController player, LxGameModel game)
    {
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
