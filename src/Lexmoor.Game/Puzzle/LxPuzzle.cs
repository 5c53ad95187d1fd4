namespace LexmoorSolitaire;

/// <summary>The loaded level, for any state that works on it: a dialog reaches it here with
/// <c>using static LexmoorSolitaire.LxPuzzle;</c>.</summary>
public static class LxPuzzle
{
    public static LxPuzzleResources Resources => VtGroup<LxPuzzleResources>.Resources;

    public static LxGameModel GameModel => Resources.GameModel;

    public static LxGameView GameView => Resources.GameView;

    public static LxPuzzleMode Mode => Resources.Mode;

    /// <summary>The bot's side of the level, for what only a bot level shows.</summary>
    public static LxPvBGameModeModel PvBMode =>
        GameModel.PvBModeModel ?? throw new InvalidOperationException("This level has no bot.");

    /// <summary>Refreshes every place that a card can have left, and the buttons that depend on them.</summary>
    /// <param name="updateBoosters">Whether the bottom bar's booster buttons are refreshed too.</param>
    /// <param name="tableau">Whether the tableau is; a card that leaves without changing it can spare it.</param>
    public static void RefreshPiles(bool updateBoosters = true, bool tableau = true)
    {
        if (tableau)
            GameView.Tableau.UpdateFromModel(GameModel.Tableau);
        GameView.Deck.UpdateFromModel(GameModel.Deck);
        GameView.BottomHUD.UpdateFromModel(GameModel, updateBoosters);
        GameView.CardSaverPanel.UpdateFromModel(GameModel.CardSaver, animateIfUnlocked: false);
    }

    /// <summary>Waits, and says whether the sequence is to go on.</summary>
    public static async Task<bool> Pause(float seconds, CancellationToken ct)
    {
        await new VtWaitForSeconds(seconds, ct);
        return !ct.IsCancellationRequested;
    }
}
