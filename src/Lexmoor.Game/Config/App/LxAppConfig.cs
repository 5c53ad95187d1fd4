namespace LexmoorSolitaire;

/// <summary>The few values that are loaded before everything else, from the optional "GameConfig.json".</summary>
[Synchronized]
public sealed class LxAppConfig : VtRemoteConfigStubFile
{
    [Synchronized]
    public int CoinsSeed = 1000;

    [Synchronized]
    public int ChestStarsSeed;

    [Synchronized]
    public int LevelContinueCost = 1000;

    /// <summary>The word scores, ascending, above which each tier of praise is shown.</summary>
    [Synchronized]
    public int[] WordAttaboyScoreThresholds = [29, 49, 79, 119];

    /// <summary>The threshold in MB for low storage warning.</summary>
    [Synchronized]
    public int LowStorageThresholdMb = 200;

    public static async Task<LxAppConfig> CreateInstanceAsync()
    {
        var config = Load();
        await InitializeInstanceAsync(config);
        return config;
    }

    /// <summary>The defaults with the shipped file merged over them, and nothing remote.</summary>
    public static LxAppConfig Load()
    {
        var config = new LxAppConfig();
        config.LoadLocalValues();
        return config;
    }

    public string ToJsonString(VtSerializeOptions options) =>
        new VtJsonSerializer().SerializeToJsonString(new VtSerializableData(this), options, compact: false);
}
