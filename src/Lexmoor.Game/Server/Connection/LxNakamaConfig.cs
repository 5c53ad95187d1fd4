namespace LexmoorSolitaire;

/// <summary>Where the game server is, and the time-outs and throttles of talking to it. The defaults suit a local server.</summary>
[Synchronized]
public sealed class LxNakamaConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxNakamaConfig>("game_server");

    [Synchronized, SerializeAs("scheme")]
    public string Scheme = "http";

    [Synchronized, SerializeAs("host")]
    public string Host = "127.0.0.1";

    [Synchronized, SerializeAs("port")]
    public int Port = 7350;

    /// <summary>A local server's key unless the installation names another.</summary>
    [Synchronized, SerializeAs("serverKey")]
    public string ServerKey = Settings.Get(LxNakamaStaticConfig.DevelopmentKeySetting);

    [Synchronized, SerializeAs("fetchPlayerSaveDuringLoadingTimeout")]
    public int FetchPlayerSaveDuringLoadingTimeoutSeconds = 4;

    /// <summary>In seconds.</summary>
    [Synchronized, SerializeAs("timeout")]
    public int Timeout = 15;

    public bool AutoCreateUser = true;

    /// <summary>A session is refreshed this long before it expires.</summary>
    public int SessionAutoRefreshSecs = 300;
    public int RetryBaseDelayMs = 500;
    public int RetryMaxCount = 5;
    public int CloudSaveSyncThrottleSeconds = 300;
    public int CloudSaveSyncInitialFetchDelaySeconds = 5;
    public int HiroNetworkRefreshIntervalSeconds = 60;
    public int HiroGetEventLeaderboardThrottleSeconds = 10;
    public int HiroGetTeamEventLeaderboardThrottleSeconds = 10;
    public int HiroEventLeaderboardTimeoutSeconds = 5;
}
