/*
 * Looks words up in the static OnlineWordDictionary and keeps the formatted texts in a cache of
 * its own, which callers read by polling. A load finishes at once when the dictionary already
 * contains its words; otherwise it stays listed until the dictionary calls back, which relies on
 * UpdateLoop driving the dictionary. Both ways end in OnRequestFinished, which sets Status.
 * Disposing cancels what is still listed, and loading after that throws.
 */
namespace LexmoorSolitaire;

/// <summary>Loads definitions for one screen area, whose dialogs poll it for their texts.</summary>
public sealed class LxDefinitionService : IVtUpdateLoop, IDisposable
{
    public const string NotLoadedText = "Not Loaded...";

    private const int MaxDefinitionsShown = 2;

    private static readonly VtLogger Logger = new(nameof(LxDefinitionService));
    /// <summary>
    /// Static, so that ids run on from one service to the next and their log lines can be told
    /// apart.
    /// </summary>
    private static readonly VtStaticField<int> RequestId = new();

    private readonly List<DefinitionRequest> _requests = [];
    private readonly Dictionary<string, string> _cachedDefinitions = [];

    public LxDefinitionService(HttpMessageHandler? transport = null)
    {
        // The dictionary is set up before the loop starts, because UpdateLoop calls into it.
        OnlineWordDictionary.Initialize(transport);
        VtLoopRunner.StartLoop(this);
        Logger.Log("Started");
    }

    /// <summary>How a request stands.</summary>
    public enum RequestStatus
    {
        Pending = 0,
        InProgress = 1,
        Cancelled = 2,
        Success = 3,
        Error = 4,
    }

    public bool Disposed { get; private set; }

    /// <summary>Pending after a request has started, else how the last one ended.</summary>
    public RequestStatus Status { get; private set; }

    public void LoadDefinitions(IEnumerable<LxWordStats> words, string? rackWord = null) =>
        Load(Texts(words, rackWord));

    public void LoadDefinition(string word) => Load([word]);

    public bool Contains(string? word) => !string.IsNullOrWhiteSpace(word) && OnlineWordDictionary.Contains(word);

    /// <summary>True for no words at all.</summary>
    public bool ContainsAll(IEnumerable<string>? words) => words?.All(Contains) ?? true;

    /// <inheritdoc cref="ContainsAll(IEnumerable{string})"/>
    public bool ContainsAll(IEnumerable<LxWordStats>? words) => words?.All(word => Contains(word.Word)) ?? true;

    public string? GetDefinition(string word) => _cachedDefinitions.GetValueOrDefault(word);

    /// <summary>Fills an empty list with the words and their texts, newest first.</summary>
    public void GetDefinitions(
        IEnumerable<LxWordStats> words,
        string? additional,
        List<(string Word, string Definition)> store
    )
    {
        // The list must come in empty because Reverse turns all of it around: words A and B with
        // additional R come out as R, B, A.
        store.AddRange(Texts(words, additional).Select(word => (word, GetDefinition(word) ?? NotLoadedText)));
        store.Reverse();
    }

    public bool UpdateLoop()
    {
        if (!Disposed)
            OnlineWordDictionary.Update();
        return !Disposed;
    }

    public void Dispose()
    {
        if (Disposed)
            return;
        Logger.Log("Stopped");
        Disposed = true;
        // OnRequestFinished removes the request it is given, which is what ends this loop. An
        // answer that arrives later finds its request gone and is dropped in OnDictionaryUpdated.
        while (_requests.Count > 0)
            OnRequestFinished(_requests[^1], RequestStatus.Cancelled);
    }

    private static List<string> Texts(IEnumerable<LxWordStats> words, string? additional) =>
        [.. words.Select(word => word.Word), .. string.IsNullOrEmpty(additional) ? [] : new[] { additional }];

    private static string DictionaryDefinitionsToString(string word)
    {
        // A missing entry throws here, and BuildTexts turns that into the request's error text.
        var entry =
            OnlineWordDictionary.Get(word)?.GetLastWord()
            ?? throw new KeyNotFoundException($"The dictionary has no entry for {word}.");
        return string.Join('\n', entry.GetDefinitions(MaxDefinitionsShown));
    }

    private void Load(List<string> words)
    {
        var request = new DefinitionRequest(RequestId.Value++, words);
        Logger.Create(nameof(LoadDefinitions)).Log($"Start Request: ID: {request.Id}");
        if (Disposed)
            throw new InvalidOperationException("Definitions service has not been started or is no longer running.");

        Status = RequestStatus.Pending;
        _requests.Add(request);
        // An empty list counts as contained, so it succeeds at once without a lookup. A blank word
        // never does, so a list holding one goes to the dictionary.
        if (ContainsAll(words))
        {
            // Every word has its answer already, perhaps fetched by another screen's service: show what can be shown.
            BuildTextsWhereAnswered(words);
            OnRequestFinished(request, RequestStatus.Success);
            return;
        }
        OnlineWordDictionary.RequestLookup(words, succeeded => OnDictionaryUpdated(request, succeeded));
    }

    private void BuildTextsWhereAnswered(List<string> words)
    {
        // Unlike BuildTexts, this passes over a word without an entry: the request still succeeds,
        // and GetDefinitions shows NotLoadedText for that word.
        foreach (var word in words.Where(word => !_cachedDefinitions.ContainsKey(word)))
            if (OnlineWordDictionary.Get(word)?.GetLastWord() is { Entries: not null })
                _cachedDefinitions[word] = DictionaryDefinitionsToString(word);
    }

    private void OnDictionaryUpdated(DefinitionRequest request, bool succeeded)
    {
        var wasCancelled = !_requests.Contains(request);
        if (wasCancelled)
            return;
        var error = succeeded ? BuildTexts(request.LookupWords) : "Remote dictionary's lookup failed.";
        OnRequestFinished(request, error is null ? RequestStatus.Success : RequestStatus.Error, error);
    }

    /// <summary>Returns what went wrong, if anything.</summary>
    private string? BuildTexts(List<string> words)
    {
        try
        {
            // The first word without an entry ends the loop. If the second of three fails, the
            // first stays cached, the third is not built and the request ends in Error. The filter
            // runs lazily, so a repeated word is built once.
            foreach (var word in words.Where(word => !_cachedDefinitions.ContainsKey(word)))
                _cachedDefinitions[word] = DictionaryDefinitionsToString(word);
            return null;
        }
        catch (Exception error)
        {
            return error.ToString();
        }
    }

    private void OnRequestFinished(DefinitionRequest request, RequestStatus status, string? error = null)
    {
        _requests.Remove(request);
        var logger = Logger.Create(nameof(OnRequestFinished));
        logger.Log($"End Request: ID: {request.Id}; Status: {status}; Pending Requests: {_requests.Count}");
        // Status belongs to the service, not to a request: with two under way, the first to end
        // sets it while the other is still listed.
        Status = status;
        if (error is not null)
            logger.Warn(error);
    }

    /// <summary>
    /// Equality compares the id and the list's reference, so two loads of the same words stay
    /// distinct for Contains and Remove.
    /// </summary>
    private sealed record DefinitionRequest(int Id, List<string> LookupWords);
}
