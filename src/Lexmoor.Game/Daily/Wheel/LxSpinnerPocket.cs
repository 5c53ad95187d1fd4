namespace LexmoorSolitaire;

/// <summary>A pocket of the prize wheel.</summary>
public enum LxSpinnerPocket
{
    None,
    Coins1,
    Coins2,
    Coins3,
    Coins4,
    Coins5,
    Coins6,
    Coins7,
    Booster1,
    Booster2,
    Booster3,
}
