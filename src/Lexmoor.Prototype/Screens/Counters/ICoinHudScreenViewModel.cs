namespace LexmoorPrototype;

/// <summary>What the coin counter shows and where a tap on it leads.</summary>
public interface ICoinHudScreenViewModel
{
    int DisplayedCoins { get; }
    event Action? DisplayedCoinsChanged;
    void OnCoinDisplayClicked();
}
