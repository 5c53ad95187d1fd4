using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// The dictionary's view model. Its pages are built once every word it lists has its definitions, or once its own
/// request has answered, whatever came: a word left without definitions gets a page without any. Until then it asks
/// the definition service for them, waiting first for a request already out, and it asks once per opening.
/// </summary>
public sealed class DictionaryScreenViewModel(IDictionaryLookupProvider? lookup = null)
    : LXVViewModel<DictionaryScreenTransitionContext, IScreenStateContext>
{
    private const int MaxDefinitions = 2;

    private bool _asked;
    private bool _answered;
    private bool _waiting;

    /// <summary>The words the board opened the dictionary on, else those of the level being played.</summary>
    public IReadOnlyList<string> Words => BoundTransitionContext?.Words ?? WordList(LevelManager.GameSim);

    /// <summary>
    /// The words made in the level, each once, then the valid word on the rack if it is new; the latest first.
    /// </summary>
    public static IReadOnlyList<string> WordList(GameSim? sim)
    {
        if (sim is null)
            return [];
        var words = sim.WordsMade.Select(word => word.Word).Distinct(StringComparer.OrdinalIgnoreCase).ToList();
        var rack = sim.CurrentlyFormedWord;
        if (sim.CurrentTileRackWordIsValid && !words.Contains(rack, StringComparer.OrdinalIgnoreCase))
            words.Add(rack);
        words.Reverse();
        return words;
    }

    public IReadOnlyList<string> PlayerMadeWords => Words;

    /// <summary>The pages, one per word in the order of the words; none until every word's definitions are in.</summary>
    public IReadOnlyList<DictionaryScreenWordModel>? DictionaryWords { get; private set; }

    public int NumDictionaryWords => DictionaryWords?.Count ?? 0;

    /// <summary>Whether definitions are on their way: a request is out, or this opening's own has not answered.</summary>
    public bool DictionaryRequestPending =>
        Lookup.PendingRequest || DictionaryWords is null && !_answered && !Lookup.AllWordsLoaded(LookupWords);

    /// <summary>Called when a request for definitions has answered, with whether it succeeded.</summary>
    public Action<bool>? OnPendingRequestFinished { get; set; }

    private IDictionaryLookupProvider Lookup => lookup ?? Engine.DictionaryLookup;

    private List<string> LookupWords => [.. Words.Select(word => word.ToUpperInvariant())];

    protected override void OnBind()
    {
        (_asked, _answered, DictionaryWords) = (false, false, null);
        if (_waiting)
            Lookup.OnDictionaryUpdated -= OnUpdated;
        _waiting = false;
        TryCacheDictionaryWords();
    }

    public void TryCacheDictionaryWords()
    {
        if (DictionaryWords is not null)
            return;
        var words = LookupWords;
        if (Lookup.PendingRequest)
        {
            if (!_waiting)
                Lookup.OnDictionaryUpdated += OnUpdated;
            _waiting = true;
            return;
        }
        if (words.Count > 0 && !_asked && !Lookup.AllWordsLoaded(words))
        {
            _asked = true;
            Lookup.TryCacheDictionaryWords(words, OnAnswered);
            return;
        }
        DictionaryWords =
        [
            .. Words.Select(word =>
            {
                var key = word.ToUpperInvariant();
                return new DictionaryScreenWordModel(
                    word,
                    Lookup.WordTerm(key),
                    Lookup.Attribution(key),
                    Lookup.DictionaryDefinitionsToString(key, MaxDefinitions)
                );
            }),
        ];
    }

    // The request that was out before has answered: ask for what it left out, or build the pages. The service forgets
    // whoever waited once they have heard.
    private void OnUpdated(bool success)
    {
        Lookup.OnDictionaryUpdated -= OnUpdated;
        _waiting = false;
        TryCacheDictionaryWords();
        OnPendingRequestFinished?.Invoke(success);
    }

    private void OnAnswered(bool success)
    {
        _answered = true;
        TryCacheDictionaryWords();
        OnPendingRequestFinished?.Invoke(success);
    }

    public void OnClose() => Transition(TransitionCode.Back);
}
