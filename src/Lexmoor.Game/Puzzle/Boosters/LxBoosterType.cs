namespace LexmoorSolitaire;

/// <summary>A kind of booster.</summary>
public enum LxBoosterType
{
    Wild = 0,
    RemoveCard = 1,

    /// <summary>Not offered in play.</summary>
    Shuffle = 2,
    ShowBestWord = 3,
    Randomizer = 4,
}
