namespace LexmoorSolitaire;

/// <summary>What a league reward consists of.</summary>
public enum LxLeagueRewardType
{
    Coins,
    Lives,
    WildCard,
    RemoveCard,
    Shuffle,
    Randomizer,
    ShowBestWord,
    Stars,
}
