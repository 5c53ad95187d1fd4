using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The client of the definition service, with the answers it has had; words are passed in upper case.</summary>
public static class OnlineWordDictionary
{
    /// <summary>The setting with the service's address; the game server's is used without it.</summary>
    public const string AddressKey = "definitions.url";

    /// <summary>The setting with the salt of the request signature, which the service has too.</summary>
    public const string SaltKey = "definitions.salt";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(20);
    private static readonly Dictionary<string, DictionaryResponse> CachedWords = [];
    private static HttpManager _http = new();

    /// <summary>Forgets all answers, and all requests that are under way.</summary>
    public static void Initialize(HttpMessageHandler? transport = null)
    {
        CachedWords.Clear();
        _http = new HttpManager(transport);
    }

    public static void Update() => _http.Update();

    public static bool Contains(string word) => CachedWords.ContainsKey(word);

    public static bool ContainsAll(IReadOnlyCollection<string>? words) =>
        words is { Count: > 0 }
            ? words.All(Contains)
            : throw new ArgumentException("Cannot check null/empty words list");

    public static DictionaryResponse? Get(string word) => CachedWords.GetValueOrDefault(word.ToUpperInvariant());

    /// <summary>Asks for the words that have no answer yet, and reports whether that worked.</summary>
    public static void RequestLookup(IReadOnlyCollection<string> words, Action<bool>? onDictionaryUpdated = null)
    {
        if (words.All(word => Get(word) is not null))
        {
            onDictionaryUpdated?.Invoke(true);
            return;
        }

        var missing = string.Join(',', words.Where(word => !Contains(word))).ToLowerInvariant();
        // Every word is held in the form it was passed in, so there is nothing to ask; the caller reads the cache.
        if (missing.Length == 0)
            return;
        var address = Settings.Get(AddressKey, Settings.Get("server.url")).TrimEnd('/');
        _http
            .Get($"{address}/defn")
            .UrlParam("lx", missing)
            .UrlParam("ch", CryptographyUtils.MD5Hash($"lx={missing}{Settings.Get(SaltKey)}"))
            .Timeout(RequestTimeout)
            .Callback(
                JsonConvert.DeserializeObject<DictionaryResponse[]>,
                (answers, summary) =>
                {
                    var stored = Store(answers, summary);
                    onDictionaryUpdated?.Invoke(stored);
                }
            );
    }

    private static bool Store(DictionaryResponse[]? answers, HttpResponseSummary summary)
    {
        if (summary.Result == HttpRequestResult.TransformError)
            Log.Info("OnlineWordDictionary - Json failed to parse");
        else if (summary.Result == HttpRequestResult.Success && answers is null)
            Log.Info("OnlineWordDictionary - response is empty");

        foreach (var answer in answers ?? [])
            CachedWords[answer.LookupWord] = answer;
        return answers is not null;
    }
}
