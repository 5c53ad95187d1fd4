namespace LexmoorSolitaire;

/// <summary>Where the letters of hidden cards come from.</summary>
public enum LetterBag
{
    /// <summary>Independent draws by the weights of the letter table; ignores a level's seed.</summary>
    TableOddsLetterBag,
    DrawBagLetterPicker,
}
