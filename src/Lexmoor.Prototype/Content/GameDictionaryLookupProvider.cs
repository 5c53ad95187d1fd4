namespace LexmoorPrototype;

/// <summary>
/// Definitions from the game's definition service, one request at a time; words go in upper case. Whoever waits for
/// the request is called once as it answers: a callback given with a request takes the place of everyone waiting,
/// and all are forgotten once they have heard.
/// </summary>
public sealed class GameDictionaryLookupProvider : IDictionaryLookupProvider
{
    private bool _requestStarted;
    private bool _requestFinished;
    private Action<bool>? _onDictionaryUpdated;

    public GameDictionaryLookupProvider() => OnlineWordDictionary.Initialize();

    public event Action<bool>? OnDictionaryUpdated
    {
        add => _onDictionaryUpdated += value;
        remove => _onDictionaryUpdated -= value;
    }

    public bool PendingRequest => _requestStarted && !_requestFinished;

    public bool AllWordsLoaded(IReadOnlyCollection<string> words) => OnlineWordDictionary.ContainsAll(words);

    public bool WordLoaded(string word) => OnlineWordDictionary.Contains(word);

    public string WordTerm(string word) => Entry(word)?.Word ?? word;

    public string Attribution(string word) => Entry(word)?.GetAttribution() ?? "";

    public string DictionaryDefinitionsToString(string word, int max) =>
        Entry(word) is { } entry ? string.Join("\n", entry.GetDefinitions(max)) : "";

    private static DictionaryWord? Entry(string word) => OnlineWordDictionary.Get(word)?.GetLastWord();

    public void TryCacheDictionaryWords(IReadOnlyCollection<string>? words, Action<bool>? onWordsReady)
    {
        if (onWordsReady is not null)
            _onDictionaryUpdated = onWordsReady;
        if (PendingRequest)
        {
            Log.Error("[Engine]: Cannot make another request until this one is finished.");
            return;
        }
        if (words is not { Count: > 0 })
        {
            Log.Error("[Engine]: Cannot return dictionary words for empty or null list.");
            return;
        }
        // Words already held are reported at once; the request still goes out and answers at once as well.
        if (AllWordsLoaded(words))
            _onDictionaryUpdated?.Invoke(true);
        (_requestStarted, _requestFinished) = (true, false);
        OnlineWordDictionary.RequestLookup(words, OnAnswered);
    }

    private void OnAnswered(bool success)
    {
        Log.Info($"[Dictionary: Response received. Success= {success}");
        (_requestStarted, _requestFinished) = (false, true);
        // Forgotten before they hear, so that one asking again from its callback is kept for the next answer.
        var callback = _onDictionaryUpdated;
        _onDictionaryUpdated = null;
        callback?.Invoke(success);
    }

    public void Update() => OnlineWordDictionary.Update();
}
