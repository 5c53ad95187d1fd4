using System.Collections;

namespace LexmoorSolitaire;

public sealed partial class LxAddressablesService
{
    /// <summary>The preference in which the debug tools leave bundle addresses to clear at the next start; blank means all.</summary>
    public const string ClearAssetBundleCacheKey = "ClearAssetBundleCacheKey";

    /// <summary>Removes the cached bundles that the catalog no longer lists.</summary>
    public async Task<bool> CleanCacheAsync(VtLogger? logger = null)
    {
        logger = logger?.CreateAndLog(nameof(CleanCacheAsync));
        if (_parts is null)
            await _readyTask;

        using var timer = new VtStopwatch(nameof(LxAddressablesService), nameof(CleanCacheAsync));
        if (await FileErrorOf(Bundles.CleanCacheAsync()) is not { } error)
            return true;
        logger?.LogErrorDetails($"Error cleaning cache:  {error}");
        logger?.LogError("Error cleaning cache");
        return false;
    }

    /// <summary>Clears the remote bundles of the labels, or all of them, off the main thread.</summary>
    public async Task<bool> ClearCacheAsync(IReadOnlyList<string>? labels = null)
    {
        await _readyTask;
        var error = await FileErrorOf(Bundles.ClearCacheAsync(Catalog.GetRemoteAssetBundleLocations(labels)));
        DownloadManager.ClearBundleAvailabilityCache();
        if (error is not null)
            Logger.LogError("Error clearing cache");
        return error is null;
    }

    public bool ClearCache(IReadOnlyList<string>? labels = null) =>
        ClearCache(Catalog.GetRemoteAssetBundleLocations(labels));

    public bool ClearCache(IEnumerable<ResourceLocation> bundles)
    {
        var isLocked = bundles.Where(bundle => bundle.IsRemote).ToLookup(bundle => IsBundleFileLocked(bundle.Version));
        try
        {
            foreach (var bundle in isLocked[false])
                Bundles.Cache.RemoveAllVersions(bundle.Version.Name);
        }
        finally
        {
            DownloadManager.ClearBundleAvailabilityCache();
        }
        return !isLocked.Contains(true);
    }

    public void ClearCacheOfAssetBundles(IReadOnlyCollection<string> locationIds) =>
        ClearCache(Catalog.GetRemoteAssetBundleLocations().Where(bundle => locationIds.Contains(bundle.InternalId)));

    public bool IsBundleFileLocked(BundleVersion version) => Bundles.Cache.IsLocked(version);

    public string GetKeyName(object? keys) => KeyName(keys);

    /// <summary>A list's names in order; the separator goes in only once the text so far shows something.</summary>
    internal static string KeyName(object? keys) =>
        keys switch
        {
            string key => key,
            IEnumerable many => many.Cast<object?>()
                .Aggregate("", (text, key) => (string.IsNullOrWhiteSpace(text) ? text : text + ", ") + KeyName(key)),
            _ => keys?.ToString() ?? "",
        };

    // Start-up must work offline, so a download that it needs is a fault in the manifest.
    private static void ReportRequestsDuringLaunch()
    {
        if (!LxDefineSymbols.IsFullProductionBuild())
            BundleSystem.RequestHook = ReportRequestDuringLaunch;
    }

    /// <summary>Only a request that goes out on the web counts: a bundle read from the device is what launch should do.</summary>
    internal static void ReportRequestDuringLaunch(WebRequest request)
    {
        if (request.Url.Contains("https://") || request.Url.Contains("http://"))
            VtDebug.LogError($"A remote bundle was requested during launch: {request.Url}");
    }

    private static void LogRequestsFromNowOn()
    {
        if (!LxDefineSymbols.IsProductionBuild() || LxDefineSymbols.IsStageBuild())
            BundleSystem.RequestHook = request => Logger.Log(request.Url);
    }

    private static async Task<Exception?> FileErrorOf(Task work)
    {
        try
        {
            await work;
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error;
        }
    }

    private void CarryOutPendingClearRequest()
    {
        if (!Preferences.Has(ClearAssetBundleCacheKey))
            return;

        var request = Preferences.GetString(ClearAssetBundleCacheKey);
        var everything = string.IsNullOrWhiteSpace(request);
        Logger.Log($"Clearing the bundle cache: {(everything ? "all" : request)}");
        Preferences.Delete(ClearAssetBundleCacheKey);
        if (everything)
            ClearCache();
        else
            ClearCacheOfAssetBundles(request.Split(',', StringSplitOptions.RemoveEmptyEntries));
    }
}
