using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>Marks a record of the save document.</summary>
public interface ISaveModel;

/// <summary>The releases that changed the save format.</summary>
public enum SaveDataVersion
{
    PreRelease = 0,
    TST = 5,
    D7 = 6,
    Shop = 7,
    V050 = 8,
    V060 = 9,
    V100 = 10,
    V110 = 11,
    V120 = 12,
    V140 = 13,
    V160 = 14,
    V180 = 15,
    V1140 = 16,
    V210 = 17,
}

/// <summary>All of a player's progress: one record per feature, written and read as a whole.</summary>
/// <remarks>Member names and their order are the file format. A record that a save lacks is read as a new one.</remarks>
public sealed class LxPlayerData
{
    public const int kCurrentSaveVersion = (int)SaveDataVersion.V210;

    private static readonly JsonSerializerSettings Reading = new() { NullValueHandling = NullValueHandling.Ignore };

    // The same settings as a plain conversion to text, made once rather than for every save.
    private static readonly JsonSerializer Writing = JsonSerializer.CreateDefault();

    public int Version { get; set; } = 1;
    public bool Initialized { get; set; }
    public LxMetagameData Metagame { get; set; } = new();
    public LxLibraryData Library { get; set; } = new();
    public LxInventoryData Inventory { get; set; } = new();
    public LxMainPathData MainPath { get; set; } = new();
    public LxLocationsData Locations { get; set; } = new();
    public LxTutorialData Tutorial { get; set; } = new();
    public LxAppSettingsData AppSettings { get; set; } = new();
    public LxShopData ShopData { get; set; } = new();
    public LxMasteryLevelsData MasteryLevels { get; set; } = new();
    public LxProfileData ProfileData { get; set; } = new();
    public LxFakeLeaguesServerSaveData LeaguesServerSaveData { get; set; } = new();
    public LxPlayerAttributesData PlayerAttributesData { get; set; } = new();
    public LxLiveEventData EventData { get; set; } = new();
    public LxMilestoneEventData MilestoneEventData { get; set; } = new();
    public LxCollectionEventData CollectionEventData { get; set; } = new();
    public LxCollectionsData CollectionsData { get; set; } = new();
    public LxPortraitsData PortraitsData { get; set; } = new();
    public LxAnnouncementData AnnouncementData { get; set; } = new();
    public LxAppliedNotificationsData AppliedNotificationsData { get; set; } = new();
    public LxDailyChallengeData DailyChallengeData { get; set; } = new();
    public LxDailyWordData DailyWordData { get; set; } = new();
    public LxRollingSkusEventData RollingSkusEventData { get; set; } = new();
    public LxThreeSkuEventData ThreeSkuEventData { get; set; } = new();
    public LxTeamsData TeamsData { get; set; } = new();
    public LxCardBackData CardBackData { get; set; } = new();

    [JsonIgnore]
    public SaveDataVersion SaveVersion => (SaveDataVersion)Version;

    [JsonIgnore]
    public bool IsTooNew => Version > kCurrentSaveVersion;

    public static string SerializeToJson(LxPlayerData document, Formatting formatting = Formatting.None) =>
        JsonConvert.SerializeObject(document, formatting);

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

    /// <summary>This document if it has been initialised, otherwise a new save.</summary>
    public LxPlayerData InitializeState() =>
        Initialized ? this : new LxPlayerData { Version = kCurrentSaveVersion, Initialized = true };

    public void UpdateSaveVersion() => Version = Math.Max(Version, kCurrentSaveVersion);
}
