namespace LexmoorPrototype;

/// <summary>Where the prototype's dictionary screen gets the definitions of the words made.</summary>
public interface IDictionaryLookupProvider
{
    event Action<bool>? OnDictionaryUpdated;
    bool PendingRequest { get; }
    bool AllWordsLoaded(IReadOnlyCollection<string> words);
    void TryCacheDictionaryWords(IReadOnlyCollection<string>? words, Action<bool>? onWordsReady);
    bool WordLoaded(string word);
    string WordTerm(string word);
    string Attribution(string word);
    string DictionaryDefinitionsToString(string word, int max);
    void Update();
}
