namespace LexmoorSolitaire;

/// <summary>What a reward consists of.</summary>
public enum CurrencyRewardType
{
    Coins,
    Lives,
    WildCard,
    RemoveCard,
    Shuffle,
    Randomizer,
    ShowBestWord,
    Stars,
    Cardback,
    Portrait,
}
