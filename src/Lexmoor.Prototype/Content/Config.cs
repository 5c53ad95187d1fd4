/*
 * Gathers the prototype's content into one object whose properties hold empty defaults until a
 * load replaces them. Init hands over to LoadConfigsFromSystem, which first awaits the game data
 * shared through LxPrototypeConfig, then reads the prototype's own JSON files from Folder side by
 * side. Results are published one by one as they are awaited, so readers should wait for the
 * returned task.
 */
using Newtonsoft.Json;

namespace LexmoorPrototype;

/// <summary>The prototype's content: the game data it shares with the live game, its level list, layouts and screen graph.</summary>
public sealed class Config
{
    public const string FolderName = "Prototype";

    public TarnwickGameConfig GameConfig { get; private set; } = new();
    public GameSettingsInfo GameSettings => GameConfig.GameSettingsInfo;
    public RewardsConfig RewardsConfig { get; private set; } = new();
    public List<LxLetterTileInfo> LetterDropTable { get; private set; } = [];
    public Dictionary<string, LxLetterTileInfo> TileLookup { get; private set; } = [];
    public UIStatesConfig UIStatesConfig { get; private set; } = new();
    public LevelProgressionInfo Levels { get; private set; } = new();
    public LevelLayoutConfig Layouts { get; private set; } = new();
    public IReadOnlyList<TutorialStepConfig> TutorialSteps { get; private set; } = [];
    public LocationDisplayConfig LocationDisplay { get; private set; } = new();

    /// <summary>Where the prototype's own files lie.</summary>
    public static string Folder => Path.Combine(Folders.Shipped, FolderName);

    public static string FilePath(string name) => Path.Combine(Folder, name);

    /// <summary>Reads everything on pool threads; a missing or malformed file fails the load.</summary>
    public Task Init() => LoadConfigsFromSystem();

    public async Task LoadConfigsFromSystem()
    {
        var shared = await Background.Run(LxPrototypeConfig.Load);
        // These five reads start here without being awaited, so they can overlap; they start only
        // once the shared data has loaded.
        var graph = LoadAndDeserializeAsync<UIStatesConfig>("ui_states_config.json");
        var levels = LoadAndDeserializeAsync<LevelProgressionInfo>("levels.json");
        var layouts = LoadAndDeserializeAsync<LevelLayoutConfig>("layouts.json");
        var locations = LoadAndDeserializeAsync<LocationDisplayConfig>("location_display.json");
        var tutorial = Background.Run(() =>
            LxTutorialConfig.Parse(File.ReadAllText(FilePath(TutorialManager.StepsFile)), TutorialManager.StepsFile)
        );
        // A failure in a later await leaves the properties set before it filled and the rest at
        // their defaults.
        GameConfig = shared.GameConfig;
        RewardsConfig = shared.RewardsConfig;
        LetterDropTable = shared.LetterDropTable;
        TileLookup = shared.TileLookup;
        UIStatesConfig = await graph;
        UIStatesConfig.Init();
        Levels = await levels;
        Layouts = await layouts;
        // Builds the id table; until it has run, GetLayout throws.
        Layouts.Init();
        LocationDisplay = await locations;
        var steps = await tutorial;
        steps.Init();
        TutorialSteps = steps.TutorialSteps;
    }

    /// <summary>
    /// The name is relative to Folder. Json.NET yields null for an empty file or a bare "null",
    /// which becomes an InvalidDataException here.
    /// </summary>
    public static Task<T> LoadAndDeserializeAsync<T>(string resourcePath) =>
        Background.Run(() =>
            JsonConvert.DeserializeObject<T>(File.ReadAllText(FilePath(resourcePath)))
            ?? throw new InvalidDataException($"{resourcePath} is empty.")
        );
}
