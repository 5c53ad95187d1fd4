namespace LexmoorPrototype;

/// <summary>Recognises lost words among the words made.</summary>
public interface ILostWordFinder
{
    /// <param name="checkSingular">Also try the word's singular.</param>
    LostWordRecord? GetLostWord(string word, bool checkSingular);
}
