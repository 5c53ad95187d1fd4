namespace LexmoorSolitaire;

/// <summary>Builds the connection config from this installation's settings.</summary>
public static class LxNakamaStaticConfig
{
    /// <summary>The setting that holds the game server's address; without it a local server is assumed.</summary>
    public const string UrlSetting = "server.url";
    public const string ServerKeySetting = "server.key";

    public static LxNakamaConfig CreateConfig() => CreateProdConfig();

    public static LxNakamaConfig CreateProdConfig()
    {
        var config = new LxNakamaConfig();
        config.ServerKey = Settings.Get(ServerKeySetting, config.ServerKey);
        if (Uri.TryCreate(Settings.Get(UrlSetting), UriKind.Absolute, out var url))
            (config.Scheme, config.Host, config.Port) = (url.Scheme, url.Host, url.Port);
        return config;
    }
}
