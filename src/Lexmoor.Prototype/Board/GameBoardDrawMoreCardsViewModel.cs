namespace LexmoorPrototype;

/// <summary>
/// The offer of more cards once the draw pile is empty: five cards for a price that rises with each purchase in the
/// level, or the end of the game.
/// </summary>
public sealed class GameBoardDrawMoreCardsViewModel(
    GameSim gameSim,
    LxPlayerDataController progressController,
    LxConsumableItemSaveController coinsItemSave,
    IUIManager uiManager,
    LostWordsManager? lostWords = null
) : IViewModel
{
    private static readonly int[] CostBasedOnTimesUsed = [250, 500, 750, 1000, 1500, 2000];

    // Once the level is over, coins would buy cards that can no longer be played.
    public bool ShowWidget => !gameSim.HasDrawCards && !gameSim.GameOver;

    public int GetMoreCardsCost =>
        CostBasedOnTimesUsed[Math.Clamp(gameSim.GetMoreCardsTimesUsed, 0, CostBasedOnTimesUsed.Length - 1)];

    public int GetMoreCardsCardsGranted => GameSim.kGetMoreCardsAmount;

    public void GetMoreCardsClicked()
    {
        var cost = GetMoreCardsCost;
        if (!coinsItemSave.CanAfford(cost))
        {
            UIUtilities.TryShowInsufficientCoinsPopup(uiManager, progressController, cost);
            return;
        }
        coinsItemSave.Spend(cost, 0, "purchase.get_more_cards");
        gameSim.GetMoreCards();
    }

    /// <summary>Giving up asks first, naming the lost words it would lose; confirmed, the level is given up.</summary>
    public void EndGameClicked() =>
        uiManager.Transition(
            TransitionCode.Quit,
            new GameQuitConfirmScreenTransitionContext(
                () => gameSim.GiveUp(),
                lostWords?.RuntimeWords(gameSim.RecoveredWords) ?? [],
                GameQuitConfirmScreenMode.Quit
            )
        );
}
