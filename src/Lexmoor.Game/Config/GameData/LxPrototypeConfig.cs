namespace LexmoorSolitaire;

/// <summary>The data that predates config documents and takes no remote layers: letters, books and notification texts.</summary>
public sealed class LxPrototypeConfig
{
    public static VtFile GameDataFile => LegacyFile("GameData");
    public static VtFile RewardsFile => LegacyFile("reward_data");
    public static VtFile NotificationsFile => LegacyFile("notifications_local");

    public TarnwickGameConfig GameConfig { get; private set; } = new();
    public GameSettingsInfo GameSettings => GameConfig.GameSettingsInfo;
    public RewardsConfig RewardsConfig { get; private set; } = new();
    public LxNotificationsConfig LxNotificationsConfig { get; private set; } = new();

    /// <summary>The rows of the letter set in use, in table order.</summary>
    public List<LxLetterTileInfo> LetterDropTable { get; private set; } = [];
    public Dictionary<string, LxLetterTileInfo> TileLookup { get; private set; } = [];

    /// <summary>Reads the three files side by side on pool threads; the properties are empty until this ends.</summary>
    public async Task Init(VtStopwatch? timerGroup)
    {
        using var timer = timerGroup?.Subtask("Awaiting legacy config load");
        await Task.WhenAll(
            Background.Run(LoadGameData),
            Background.Run(LoadRewards),
            Background.Run(LoadNotifications)
        );
    }

    /// <summary>Reads the three files on the calling thread.</summary>
    public static LxPrototypeConfig Load()
    {
        var config = new LxPrototypeConfig();
        config.LoadGameData();
        config.LoadRewards();
        config.LoadNotifications();
        return config;
    }

    private void LoadGameData()
    {
        GameConfig = TarnwickGameConfigReader.Read(GameDataFile);
        LetterDropTable = GameConfig.LetterTiles.FindAll(tile => tile.TileSet == GameSettings.LetterTileSet);
        TileLookup = LetterDropTable.ToDictionary(tile => tile.Letters);
    }

    private void LoadRewards() => RewardsConfig = LxPlainJsonFile.Read<RewardsConfig>(RewardsFile);

    private void LoadNotifications()
    {
        LxNotificationsConfig = LxPlainJsonFile.Read<LxNotificationsConfig>(NotificationsFile);
        LxNotificationsConfig.Init();
    }

    private static VtFile LegacyFile(string name) =>
        VtMotorFolders.StreamingAssets.AddFile($"FromResources/{name}.json");
}
