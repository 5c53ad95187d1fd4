namespace LexmoorSolitaire;

/// <summary>The pictures that the information dialog can show.</summary>
public enum BasicInfoDialogImage
{
    None,
    Coins,
    Stars,
    Lives,
    NoCoins,
    DailySpinNotReady,
    WildCardAlreadyInPlay,
    LevelLocked,
    Offline,
}
