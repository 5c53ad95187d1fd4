using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// The dictionary's view model. Every word made is listed at once; one request asks for the definitions, and once it
/// has answered, the words that came show theirs and the rest show none, without asking again.
/// </summary>
public sealed class DictionaryScreenViewModel(IDictionaryLookupProvider? lookup = null)
    : LXVViewModel<DictionaryScreenTransitionContext, IScreenStateContext>
{
    private const int MaxDefinitions = 2;

    private bool _answered;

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

    public bool DictionaryRequestPending { get; private set; }

    /// <summary>Called when the request for definitions has answered, with whether it succeeded.</summary>
    public Action<bool>? OnPendingRequestFinished { get; set; }

    private IDictionaryLookupProvider Lookup => lookup ?? Engine.DictionaryLookup;

    protected override void OnBind() => _answered = false;

    public void RequestDefinitions()
    {
        var words = Words.Select(word => word.ToUpperInvariant()).ToList();
        if (_answered || words.Count == 0 || Lookup.AllWordsLoaded(words))
            return;
        DictionaryRequestPending = true;
        // A request already out, such as the board's, is waited for.
        if (Lookup.PendingRequest)
        {
            Lookup.OnDictionaryUpdated += OnUpdated;
            return;
        }
        Lookup.TryCacheDictionaryWords(words, OnAnswered);
    }

    // The request out before has answered: ask for what it left out, or settle on what it brought.
    private void OnUpdated(bool success)
    {
        Lookup.OnDictionaryUpdated -= OnUpdated;
        DictionaryRequestPending = false;
        RequestDefinitions();
        if (!DictionaryRequestPending)
            OnAnswered(success);
    }

    private void OnAnswered(bool success)
    {
        (_answered, DictionaryRequestPending) = (true, false);
        OnPendingRequestFinished?.Invoke(success);
    }

    /// <summary>Whether any word made has its definition to show.</summary>
    public bool AnyDefinitionLoaded => Words.Any(word => Lookup.WordLoaded(word.ToUpperInvariant()));

    public string Term(string word) =>
        Lookup.WordLoaded(word.ToUpperInvariant())
            ? Lookup.WordTerm(word.ToUpperInvariant()).ToUpperInvariant()
            : word.ToUpperInvariant();

    public string Definition(string word) =>
        Lookup.WordLoaded(word.ToUpperInvariant())
            ? Lookup.DictionaryDefinitionsToString(word.ToUpperInvariant(), MaxDefinitions)
        : DictionaryRequestPending ? "Looking it up..."
        : "No definition found.";

    public void OnClose() => Transition(TransitionCode.Back);
}
