using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Builds the connection config from this installation's settings; without an address, for a local server.</summary>
public static class LxNakamaStaticConfig
{
    public const string ServerKeySetting = "server.key";

    public static LxNakamaConfig CreateConfig() => CreateProdConfig();

    public static LxNakamaConfig CreateProdConfig()
    {
        var config = new LxNakamaConfig();
        config.ServerKey = Settings.Get(ServerKeySetting, config.ServerKey);
        if (Uri.TryCreate(Settings.Get(ServerSettings.AddressKey), UriKind.Absolute, out var url))
            (config.Scheme, config.Host, config.Port) = (url.Scheme, url.Host, url.Port);
        return config;
    }
}
