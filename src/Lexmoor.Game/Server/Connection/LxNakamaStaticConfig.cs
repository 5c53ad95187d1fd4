using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Builds the connection config from this installation's settings; without an address, for a local server.</summary>
public static class LxNakamaStaticConfig
{
    /// <summary>The key that the server the game plays against tells it.</summary>
    public const string ServerKeySetting = "server.key";

    /// <summary>The key of a server on this machine that kept its defaults.</summary>
    public const string DevelopmentKeySetting = "server.developmentKey";

    /// <summary>The release's own key, for a server that tells none.</summary>
    public const string ProductionKeySetting = "server.productionKey";

    public static LxNakamaConfig CreateConfig() => CreateProdConfig();

    public static LxNakamaConfig CreateProdConfig()
    {
        var config = new LxNakamaConfig();
        var told = Settings.Get(ServerKeySetting);
        config.ServerKey = told.Length > 0 ? told : Settings.Get(ProductionKeySetting);
        if (Uri.TryCreate(Settings.Get(ServerSettings.AddressKey), UriKind.Absolute, out var url))
            (config.Scheme, config.Host, config.Port) = (url.Scheme, url.Host, url.Port);
        return config;
    }
}
