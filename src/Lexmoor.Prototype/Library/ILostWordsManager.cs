namespace LexmoorPrototype;

/// <summary>What the rest of the prototype asks of the lost-word library.</summary>
public interface ILostWordsManager : ILostWordFinder
{
    bool IsLostWord(string word, bool checkForSingular);
    LxLostWordRuntime? TryMarkWordFound(string word, bool checkForAndMarkSingular);
    List<LxLostWordRuntime> TryMarkWordsFound(IEnumerable<WordSubmission> wordsMade, bool checkForAndMarkSingular);
    List<LxLibraryBookRuntime> UnlockBooksForLevel(int levelNum);
}
