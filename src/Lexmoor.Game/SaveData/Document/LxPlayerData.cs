using System.Globalization;
using System.Text;
using Lexmoor.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>All of a player's progress: one record per feature, written and read as a whole.</summary>
/// <remarks>
/// Member names and their order are the file format. A record that a save lacks is read as a new one. The records that
/// the features declare (<see cref="ILxFeature.SaveSections"/>) are members of the same object, each written in its place.
/// </remarks>
public sealed class LxPlayerData
{
    public const int kCurrentSaveVersion = (int)SaveDataVersion.V210;

    private static readonly JsonSerializerSettings Reading = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = LxSaveContracts.Instance,
    };

    private static readonly JsonSerializerSettings Plain = new() { ContractResolver = LxSaveContracts.Instance };

    // The same settings as a plain conversion to text, made once rather than for every save.
    private static readonly JsonSerializer Writing = JsonSerializer.Create(Plain);

    public int Version { get; set; } = 1;
    public bool Initialized { get; set; }
    public LxMetagameData Metagame { get; set; } = new();
    public LxInventoryData Inventory { get; set; } = new();
    public LxMainPathData MainPath { get; set; } = new();
    public LxLocationsData Locations { get; set; } = new();
    public LxTutorialData Tutorial { get; set; } = new();
    public LxAppSettingsData AppSettings { get; set; } = new();
    public LxPlayerAttributesData PlayerAttributesData { get; set; } = new();

    /// <summary>The stamp of the last write to the disk; none in a save that has never been written, or is older.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public LxSaveStamp? SaveStamp { get; set; }

    /// <summary>The stamp of the save that this device last knew to be in the cloud.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public LxSaveStamp? CloudStamp { get; set; }

    // The records that the features declare, by member name; the save's contracts write them among the others.
    private readonly Dictionary<string, ISaveModel> _sections = LxFeatures.SaveSections.ToDictionary(
        section => section.Name,
        section => section.NewRecord()
    );

    [JsonIgnore]
    public SaveDataVersion SaveVersion => (SaveDataVersion)Version;

    /// <summary>The record that a feature keeps under <paramref name="name"/>.</summary>
    public T Section<T>(string name)
        where T : class, ISaveModel => (T)_sections[name];

    internal ISaveModel GetSection(string name) => _sections[name];

    internal void SetSection(string name, ISaveModel record) => _sections[name] = record;

    private static bool IsSection(string name) => LxFeatures.SaveSections.Any(section => section.Name == name);

    [JsonIgnore]
    public bool IsTooNew => Version > kCurrentSaveVersion;

    public static string SerializeToJson(LxPlayerData document, Formatting formatting = Formatting.None) =>
        JsonConvert.SerializeObject(document, formatting, Plain);

    /// <summary>
    /// The same text as <see cref="SerializeToJson"/>, written through <paramref name="kept"/>, which is emptied first:
    /// once it has grown to a save's size, writing another costs only the string returned.
    /// </summary>
    public static string SerializeToJson(LxPlayerData document, StringBuilder kept)
    {
        WriteJson(document, kept);
        return kept.ToString();
    }

    /// <summary>The same text as <see cref="SerializeToJson"/>, written into <paramref name="kept"/>, which is emptied first.</summary>
    public static void WriteJson(LxPlayerData document, StringBuilder kept)
    {
        kept.Clear();
        using var text = new StringWriter(kept, CultureInfo.InvariantCulture);
        WriteJson(document, text);
    }

    /// <summary>The same text as <see cref="SerializeToJson"/>, written to <paramref name="text"/>, which stays open.</summary>
    public static void WriteJson(LxPlayerData document, TextWriter text)
    {
        using var json = new JsonTextWriter(text) { CloseOutput = false };
        Writing.Serialize(json, document);
    }

    /// <summary>Of a save from a newer release only the version is read: its records may mean anything.</summary>
    public static LxPlayerData DeserializeFromJson(string json)
    {
        var version = JObject.Parse(json).Value<int?>(nameof(Version));
        return version > kCurrentSaveVersion
            ? new LxPlayerData { Version = version.Value, Initialized = true }
            : JsonConvert.DeserializeObject<LxPlayerData>(json, Reading)!;
    }

    /// <summary>The stamp of a save's text; none when it has none or is no save.</summary>
    public static LxSaveStamp? StampOf(string? json)
    {
        try
        {
            return json is null ? null : JObject.Parse(json)[nameof(SaveStamp)]?.ToObject<LxSaveStamp>();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Reads a stored save, and fails unless it is whole.</summary>
    /// <exception cref="InvalidDataException">The text is a save, but parts of it are missing.</exception>
    public static LxPlayerData ReadWhole(string json)
    {
        var root = JToken.Parse(json);
        if (FindDamage(root) is { } damage)
            throw new InvalidDataException(damage);
        return DeserializeFromJson(json);
    }

    /// <summary>What is wrong with a stored save, or null when it is whole or from a newer release.</summary>
    /// <remarks>
    /// A save read as whole must never come out as a new player's: each of these would otherwise have been read as one.
    /// Every save has had its progress and inventory from the first release on; a record that came later may be
    /// missing from an older save, but a save of this release has them all.
    /// </remarks>
    public static string? FindDamage(JToken root)
    {
        if (root is not JObject save)
            return "The save is not an object.";
        var version = save[nameof(Version)] switch
        {
            null => 1,
            { Type: JTokenType.Integer } number => number.Value<long>(),
            _ => (long?)null,
        };
        if (version is null)
            return "The save's version is not a number.";
        if (version > kCurrentSaveVersion)
            return null;
        if (save[nameof(Initialized)] is not { Type: JTokenType.Boolean } initialized || !initialized.Value<bool>())
            return "The save is not marked as initialised.";
        foreach (var record in RequiredRecords)
        {
            if (save[record] is not JObject)
                return $"The save has no {record}.";
        }
        if (save[nameof(Inventory)]?["_currencySaves"] is not JArray)
            return "The save's inventory holds no currencies.";
        if (version != kCurrentSaveVersion)
            return null;
        var broken = save.Properties().FirstOrDefault(member => IsRecord(member.Name) && member.Value is not JObject);
        return broken is null ? null : $"The save's {broken.Name} is not a record.";
    }

    private static readonly string[] RequiredRecords = [nameof(MainPath), nameof(Inventory)];

    private static bool IsRecord(string member) =>
        typeof(LxPlayerData).GetProperty(member)?.PropertyType.IsAssignableTo(typeof(ISaveModel)) == true
        || IsSection(member);

    /// <summary>This document if it has been initialised, otherwise a new save.</summary>
    public LxPlayerData InitializeState() =>
        Initialized ? this : new LxPlayerData { Version = kCurrentSaveVersion, Initialized = true };

    public void UpdateSaveVersion() => Version = Math.Max(Version, kCurrentSaveVersion);
}
