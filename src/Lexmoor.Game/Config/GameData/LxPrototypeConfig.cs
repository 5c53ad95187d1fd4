namespace LexmoorSolitaire;

/// <summary>The data that predates config documents and takes no remote layers: letters, books and notification texts.</summary>
public sealed class LxPrototypeConfig
{
    public static VtFile GameDataFile => LegacyFile("GameData");
    public static VtFile RewardsFile => LegacyFile(RewardsName);
    public static VtFile NotificationsFile => LegacyFile(NotificationsName);

    private const string RewardsName = "reward_data";
    private const string NotificationsName = "notifications_local";

    public TarnwickGameConfig GameConfig { get; private set; } = new();
    public GameSettingsInfo GameSettings => GameConfig.GameSettingsInfo;
    public RewardsConfig RewardsConfig { get; private set; } = new();
    public LxNotificationsConfig LxNotificationsConfig { get; private set; } = new();

    /// <summary>The rows of the letter set in use, in table order.</summary>
    public List<LxLetterTileInfo> LetterDropTable { get; private set; } = [];
    public Dictionary<string, LxLetterTileInfo> TileLookup { get; private set; } = [];

    /// <summary>Reads the three files side by side on pool threads; the properties are empty until this ends.</summary>
    public Task Init(VtStopwatch? timerGroup) => LoadConfigsFromSystem(timerGroup);

    public async Task LoadConfigsFromSystem(VtStopwatch? timerGroup)
    {
        using var timer = timerGroup?.Subtask("Awaiting legacy config load");
        var gameData = LoadGameDataAsync();
        var rewards = LoadAndDeserializeAsync<RewardsConfig>(RewardsName);
        var notifications = LoadAndDeserializeAsync<LxNotificationsConfig>(NotificationsName);
        await Task.WhenAll(gameData, rewards, notifications);
        RewardsConfig = rewards.Result;
        LxNotificationsConfig = notifications.Result;
        LxNotificationsConfig.Init();
    }

    public Task LoadGameDataAsync() => Background.Run(LoadGameData);

    /// <summary>Reads "FromResources/{resourcePath}.json" on a pool thread.</summary>
    public static Task<T> LoadAndDeserializeAsync<T>(string resourcePath) =>
        Background.Run(() => LxPlainJsonFile.Read<T>(LegacyFile(resourcePath)));

    /// <summary>Reads the three files on the calling thread.</summary>
    public static LxPrototypeConfig Load()
    {
        var config = new LxPrototypeConfig
        {
            RewardsConfig = LxPlainJsonFile.Read<RewardsConfig>(RewardsFile),
            LxNotificationsConfig = LxPlainJsonFile.Read<LxNotificationsConfig>(NotificationsFile),
        };
        config.LoadGameData();
        config.LxNotificationsConfig.Init();
        return config;
    }

    private void LoadGameData()
    {
        GameConfig = TarnwickGameConfigReader.Read(GameDataFile);
        LetterDropTable = GameConfig.LetterTiles.FindAll(tile => tile.TileSet == GameSettings.LetterTileSet);
        TileLookup = LetterDropTable.ToDictionary(tile => tile.Letters);
    }

    private static VtFile LegacyFile(string name) =>
        VtMotorFolders.StreamingAssets.AddFile($"FromResources/{name}.json");
}
