/*
 * Load tries the server first: it queries for the config entry, loads the entry's data and parses
 * it as JSON. If that throws or gives nothing, it reads the shipped JSON file of the same name,
 * and if that fails too, it returns the default config. Errors are logged as warnings and not
 * passed on, so the caller gets a config in each case.
 */
using Corvane.Basework;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Reads the age gate's config from the server or, failing that, from the shipped file.</summary>
internal sealed class AgeRestrictionConfigLoader(IAgeVerificationService platform, VtLogger logger)
{
    public const string ConfigName = "age_restriction";

    /// <summary>
    /// The two steps have separate limits, so the server can hold up the fallback for about 7 + 5 =
    /// 12 seconds.
    /// </summary>
    private static readonly TimeSpan QueryTimeout = TimeSpan.FromSeconds(7);
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(5);

    public async Task<AgeRestrictionConfig> Load()
    {
        try
        {
            // Text that parses to null falls through to the shipped file, just as an exception
            // does, a timeout's cancellation among them.
            if (Parse(await FetchAppScopedRemoteConfig() ?? "") is { } remote)
                return remote;
        }
        catch (Exception error)
        {
            logger.Warn("Failed to read age restriction config: " + error.Message);
        }
        return await LoadLocalConfig();
    }

    private static AgeRestrictionConfig? Parse(string json) =>
        JsonConvert.DeserializeObject<AgeRestrictionConfig>(json);

    private async Task<string?> FetchAppScopedRemoteConfig()
    {
        logger.Log("Querying app-scoped age restriction config");
        using var queryTimeout = new CancellationTokenSource(QueryTimeout, Time.Provider);
        var result = await platform.QueryAppScopedRemoteConfig(
            ConfigName,
            new QueryParams("age-verification"),
            queryTimeout.Token
        );
        if (!result.ConfigDict.TryGetValue(ConfigName, out var config))
        {
            logger.Warn(
                $"'{ConfigName}' not found in app-scoped query result (keys: {string.Join(", ", result.ConfigDict.Keys)})"
            );
            return null;
        }
        logger.Log($"Found app-scoped remote config for '{ConfigName}'");
        using var loadTimeout = new CancellationTokenSource(LoadTimeout, Time.Provider);
        return await config.LoadDataAsync(loadTimeout.Token);
    }

    private async Task<AgeRestrictionConfig> LoadLocalConfig()
    {
        var file = VtMotorFolders.StreamingAssets.AddFile($"Config/{ConfigName}.json");
        try
        {
            if (Parse(await VtFileUtil.LoadTextAsync(file)) is { } config)
            {
                logger.Log(
                    $"Loaded local age restriction config (enabled={config.Enabled}, restrictedRegion={config.RestrictedRegion})"
                );
                return config;
            }
            logger.Warn($"Local age restriction config parsed as null at {file}");
        }
        catch (Exception error)
        {
            logger.Warn($"Failed to load local age restriction config from {file}: {error.Message}");
        }
        // The last resort has Enabled set to false, so without any readable config the age gate
        // stays off.
        return AgeRestrictionConfig.Default;
    }
}
