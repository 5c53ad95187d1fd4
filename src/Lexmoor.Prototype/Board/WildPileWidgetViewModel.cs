namespace LexmoorPrototype;

/// <summary>The pile of wild cards: shown while it holds one, and a tap plays its top card.</summary>
public sealed class WildPileWidgetViewModel(GameBoard gameBoard, GameSim gameSim) : IViewModel
{
    public bool IsVisible => gameSim.WildCardPile.Count >= 1;

    public void OnWildPileClicked() => gameBoard.PlayWildPileCard();
}
