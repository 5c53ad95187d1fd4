/*
 * Loads the stored identifiers on first use, keeps them in one dictionary and writes the whole
 * list back after a change. AddIdentifier lower-cases the name, then stores and saves before it
 * tells subscribers. Load leaves out rows that IsValid refuses.
 */
using Motor;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Keeps the external identifiers in the app's storage.</summary>
public sealed class ExternalIdentifierManager(IStorageService storageService) : IExternalIdentifierManager
{
    private const string Key = BwStorageKeysInternal.PLAYERPREF_KEY_EXTERNAL_IDENTIFIERS;

    private readonly IStorageHandle _storage = storageService.GetStorageHandle(StorageScope.App);

    public event Action<IReadOnlyDictionary<string, ExternalIdentifier>>? IdentifiersChanged;

    /// <summary>
    /// Hands out the live dictionary, so a reader sees later additions too.
    /// </summary>
    public IReadOnlyDictionary<string, ExternalIdentifier> Identifiers => Loaded;

    private OrderedDictionary<string, ExternalIdentifier> Loaded => field ??= Load();

    public void AddIdentifier(string idType, string idValue, bool isPii)
    {
        var name = idType.ToLowerInvariant();
        // An unchanged value and flag cause no write and no event, and the earlier report time
        // stays.
        if (Loaded.TryGetValue(name, out var known) && known.Value == idValue && known.IsPii == isPii)
            return;
        Loaded[name] = new ExternalIdentifier(name, idValue, isPii, Time.UtcNow.Ticks);
        _storage.SetString(Key, JsonConvert.SerializeObject(new StoredList([.. Loaded.Values])));
        _storage.Save();
        Shielded.Run(() => IdentifiersChanged?.Invoke(Loaded));
    }

    private OrderedDictionary<string, ExternalIdentifier> Load()
    {
        StoredList? stored = null;
        // Text that cannot be parsed leaves stored null, which gives an empty dictionary.
        Shielded.Run(() => stored = JsonConvert.DeserializeObject<StoredList>(_storage.GetString(Key, "{}")));
        var identifiers = new OrderedDictionary<string, ExternalIdentifier>(StringComparer.OrdinalIgnoreCase);
        foreach (var identifier in stored?.Values?.Where(identifier => identifier.IsValid) ?? [])
            identifiers[identifier.Name] = identifier;
        return identifiers;
    }

    private sealed record StoredList([property: JsonProperty("_serializedValues")] List<ExternalIdentifier>? Values);
}
