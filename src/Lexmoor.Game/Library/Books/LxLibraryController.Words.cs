using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

public sealed partial class LxLibraryController
{
    private readonly Dictionary<string, LxLostWordRuntime> _words = [];

    // Every word by its text, found or not, for what names a word rather than its id (tutorial steps).
    private readonly Dictionary<string, LxLostWordRuntime> _wordsByText = new(StringComparer.OrdinalIgnoreCase);

    // The words that can still be found, by their text. Case is ignored because a tile reads "Qu".
    private readonly Dictionary<string, LxLostWordRuntime> _lostWords = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The words that a level tries to deal. Levels keep this list, so it is refilled and never replaced.</summary>
    public VtWordList LostWordsDict { get; }
    public int NumWordsAwaitingCollection => WordsIn(LxLostWordState.AwaitingCollection).Count();
    public int NumWordsCollected => WordsIn(LxLostWordState.Collected).Count();

    public LxLostWordState GetWordState(string wordId) => Data.Words.GetValueOrDefault(wordId);

    /// <summary>The state of the word spelt so; a word that no book holds reads as locked, as an unknown id does.</summary>
    public LxLostWordState GetWordStateByText(string word) =>
        _wordsByText.TryGetValue(word, out var lostWord) ? lostWord.State : default;

    public void SetWordState(string wordId, LxLostWordState state)
    {
        if (state != GetWordState(wordId))
            Edit(data => data.Words[wordId] = state);
    }

    public int GetTotalNumberAvailableLostWords() =>
        IsLibraryFeatureEnabled ? _unlockedBooks.Sum(book => LostWordsOf(book).Count()) : 0;

    /// <summary>Words to look for, first those of the book that is nearest to being complete.</summary>
    public List<LxLostWordRuntime> GetSuggestedWordList(int numWords) =>
        [
            .. _unlockedBooks
                .OrderBy(book => LostWordsOf(book).Count())
                .ThenBy(book => book.UnlockOrder)
                .SelectMany(LostWordsOf)
                .Take(numWords),
        ];

    public void BuildLostWordsList()
    {
        using var timer = new VtStopwatch(nameof(LxLibraryController), "Building Lost Words Dictionary");
        LostWordsDict.SetToPlainWords(_lostWords.Keys);
    }

    /// <summary>Stops the running level from dealing a word again; the word stays lost until the level is won.</summary>
    public void RemoveLostWordFromDict(string word) => LostWordsDict.RemovePlainWord(word);

    public bool TryGetLostWord(
        string word,
        [NotNullWhen(true)] out LxLostWordRuntime? lostWord,
        bool checkForSingular = true
    )
    {
        lostWord = null;
        if (!IsLibraryFeatureEnabled)
            return false;
        if (!_lostWords.TryGetValue(word, out lostWord) && checkForSingular && Plurals.SingularOf(word) is { } singular)
            lostWord = _lostWords.GetValueOrDefault(singular);
        return lostWord?.State == LxLostWordState.Lost;
    }

    public bool TryMarkWordFound(
        string word,
        [NotNullWhen(true)] out LxLostWordRuntime? lostWord,
        bool checkForSingular = true
    )
    {
        if (!TryGetLostWord(word, out lostWord, checkForSingular))
            return false;
        MakeFound(lostWord);
        return true;
    }

    public void MarkFoundWords(IEnumerable<LxLostWordRuntime> foundWords)
    {
        foreach (var word in foundWords)
            TryMarkWordFound(word.Word, out _);
    }

    /// <summary>Null while the library is off.</summary>
    public List<LxLostWordRuntime>? CheckForLostWordsFound(IEnumerable<LxWordStats> words, bool checkForSingular) =>
        IsLibraryFeatureEnabled
            ?
            [
                .. words
                    .Select(stats => TryGetLostWord(stats.Word, out var lost, checkForSingular) ? lost : null)
                    .OfType<LxLostWordRuntime>(),
            ]
            : null;

    /// <summary>Inscribes a found word. Its coins, and a completed book's reward, are for the caller to grant.</summary>
    public void CollectFoundWord(LxLostWordRuntime word)
    {
        if (!IsLibraryFeatureEnabled)
            return;
        if (word.State != LxLostWordState.AwaitingCollection)
        {
            Logger.LogError($"Cannot collect word '{word.Word}', currently in state: '{word.State}'.");
            return;
        }
        SetWordState(word.Id, LxLostWordState.Collected);
        LxAnalytics.TrackLostWordInscribed(word);
        Persist.DailyChallengesController.OnLostWordInscribed();
        UpdateBookState(GetBook(word.BookId));
    }

    public void CheatFindRandomLostWord()
    {
        if (_lostWords.Count > 0)
            TryMarkWordFound(_lostWords.Keys.ElementAt(Dice.Shared.Next(_lostWords.Count)), out _);
    }

    public void CheatFindAllLostWords()
    {
        _lostWords.Values.ToList().ForEach(MakeFound);
        BuildLostWordsList();
    }

    public void CheatResetAllLostWords()
    {
        foreach (var word in _words.Values.Where(word => word.State > LxLostWordState.Lost))
            MakeLost(word);
        BuildLostWordsList();
    }

    private static IEnumerable<LxLostWordRuntime> LostWordsOf(LxLibraryBookRuntime book) =>
        book.Words.Where(word => word.State == LxLostWordState.Lost);

    private IEnumerable<LxLostWordRuntime> WordsIn(LxLostWordState state) =>
        _words.Values.Where(word => word.State == state);

    private List<LxLostWordRuntime> CreateWords(TarnwickGameConfig config)
    {
        foreach (var info in config.LostWords)
        {
            if (info.Book is { } book)
            {
                var word = new LxLostWordRuntime(info, book.Id, this);
                _words.Add(info.Id, word);
                _wordsByText.TryAdd(word.Word, word);
            }
            else
                Logger.LogError($"Data error! word {info.Id} has invalid book defined");
        }
        foreach (var word in WordsIn(LxLostWordState.Lost))
            _lostWords.Add(word.Word, word);
        return [.. _words.Values];
    }

    private void MakeLost(LxLostWordRuntime word)
    {
        SetWordState(word.Id, LxLostWordState.Lost);
        _lostWords[word.Word] = word;
    }

    private void MakeFound(LxLostWordRuntime word)
    {
        SetWordState(word.Id, LxLostWordState.AwaitingCollection);
        _lostWords.Remove(word.Word);
    }
}
