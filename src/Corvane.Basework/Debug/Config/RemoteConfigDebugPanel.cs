using System.Globalization;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Motor;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Basework.RemoteConfigs.DebugPanels;

/// <summary>The remote-config cache laid open: the answers in use, every cached answer and its configs.</summary>
/// <remarks>Config data is read from files; it loads in the background into the texts that the labels poll.</remarks>
[BaseworkDebugPage("RemoteConfig", Priority = -1000)]
public sealed class RemoteConfigDebugPanel : BaseworkAppDebugPage
{
    private readonly Dictionary<ICacheEntry, IMenuDebugGroup> _cacheEntries = [];

    // The cache entries of the latest rebuild in the order shown, and which rebuild that is, so that a config that
    // fails to load can take the entries after it off the page.
    private readonly List<ICacheEntry> _shownEntries = [];
    private int _rebuild;
    private IMenuDebugPage _page = null!;
    private IRemoteConfigCache _cache = null!;
    private IRemoteConfigService _remoteConfig = null!;
    private IMenuDebugGroup _groupGeneral = null!;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        if (App is null)
            return;
        (_remoteConfig, _page) = (App.RemoteConfig, page);
        _cache = _remoteConfig.Cache;
        ComposeGroupInternal();
    }

    public void ComposeGroupInternal()
    {
        _groupGeneral = _page.Group("General");
        _remoteConfig.RemoteConfigsInUseChanged -= HandleRemoteConfigsInUseChanged;
        _remoteConfig.RemoteConfigsInUseChanged += HandleRemoteConfigsInUseChanged;
        RefreshGeneralGroup();
        _cache.CacheUpdated -= RefreshCacheEntriesGroups;
        _cache.CacheUpdated += RefreshCacheEntriesGroups;
        RefreshCacheEntriesGroups();
    }

    public void HandleRemoteConfigsInUseChanged(RemoteConfigsInUseChangedEventArgs args)
    {
        RefreshGeneralGroup();
        RefreshCacheEntriesGroups();
    }

    public void RefreshGeneralGroup()
    {
        _groupGeneral.RemoveControls();
        _groupGeneral
            .AddButton("Clear Cache", HandleClearCacheButtonClicked)
            .AddButton("Randomly Expire Some Entries", HandleRandomlyExpireSomeCacheEntries);
        var seen = new HashSet<string>();
        var inUse = new List<string>();
        for (var i = _remoteConfig.RemoteConfigsInUse.Count - 1; i >= 0; i--)
        {
            var result = _remoteConfig.RemoteConfigsInUse[i];
            if (seen.Add(result.Bucket))
                inUse.Add(result.Bucket + ": " + result.QueryHash);
        }
        if (inUse.Count == 0)
        {
            _groupGeneral.AddLabel("No Configs", "No Configs In Use");
            return;
        }
        var (currentKey, currentValue) = (inUse[0], "");
        void Select(string key)
        {
            currentKey = key;
            currentValue = "";
            LoadInto(GetQueryByQueryHash(key), text => currentValue = text, () => currentKey == key);
        }
        Select(currentKey);
        _groupGeneral
            .AddDropDown("Query Results (In Use)", inUse, Select, () => currentKey)
            .AddBwHiddenLabel(
                "Query Result (In Use)",
                () => currentValue,
                "Copy",
                () =>
                    LoadInto(
                        GetQueryByQueryHash(currentKey),
                        text => Notify.NotifyAndCopyToClipboard(text, 4000),
                        () => true
                    )
            );
    }

    public void RefreshCacheEntriesGroups()
    {
        try
        {
            foreach (var group in _cacheEntries.Values)
                _page.RemoveGroup(group);
            _cacheEntries.Clear();
            _shownEntries.Clear();
            _rebuild++;
            var buckets = new List<string>();
            var index = 0;
            foreach (var entry in _cache.ToList())
                ShowEntry(entry, index++, buckets);
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
        }
    }

    /// <summary>The answer as indented JSON with the data of each of its configs; null for no answer.</summary>
    public static async Task<string?> GetQueryResult(IQueryResult? queryResult)
    {
        if (queryResult is null)
            return null;
        try
        {
            var map = JObject.Parse(JsonConvert.SerializeObject(queryResult));
            if (queryResult.ConfigDict.Count > 0)
            {
                var configs = new JObject();
                foreach (var (key, config) in queryResult.ConfigDict)
                    configs[key] = ParseOrNull(config is null ? "" : await config.LoadDataAsync());
                map["Configs"] = configs;
            }
            return map.ToString(Formatting.Indented);
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
            return null;
        }
    }

    public static string? GetQueryParams(IQueryParams queryParams)
    {
        try
        {
            return JsonConvert.SerializeObject(queryParams, Formatting.Indented);
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
            return null;
        }
    }

    private void ShowEntry(ICacheEntry entry, int index, List<string> buckets)
    {
        var inUse = _remoteConfig.RemoteConfigsInUse.Contains(entry) && !buckets.Contains(entry.Bucket);
        if (inUse)
            buckets.Add(entry.Bucket);
        var queryName = entry.QueryParams.Query.Name ?? "";
        var title =
            string.Format(
                CultureInfo.InvariantCulture,
                "{0}: {1} Hash: {2}, ",
                index,
                queryName,
                StringHelper.StartString(entry.QueryHash, 8)
            )
            + "Revision Id: "
            + StringHelper.StartString(entry.RevisionId, 8)
            + (inUse ? " - IN USE" : "");
        var group = _page.Group(title, foldout: inUse);
        _cacheEntries[entry] = group;
        _shownEntries.Add(entry);
        group.RemoveControls();
        var qp = GetQueryParams(entry.QueryParams) ?? "";
        var qr = "";
        LoadInto(GetQueryResult(entry), text => qr = text, () => true);
        group
            .AddLabel("Query Name", queryName)
            .AddLabel("Status", () => inUse ? "Cached & In Use" : "Cached")
            .AddBwFormattedLabelCopyButton("Bucket", entry.Bucket, Notify)
            .AddBwFormattedLabelCopyButton("Query Hash", entry.QueryHash, Notify)
            .AddBwFormattedLabelCopyButton("Revision Id", entry.RevisionId, Notify)
            .AddBwDateTimeButton("Created At", () => new DateTime(entry.CreatedUtcTicks, DateTimeKind.Utc))
            .AddBwDateTimeButton("Last Updated", () => new DateTime(entry.LastUpdatedUtcTicks, DateTimeKind.Utc))
            .AddBwHiddenLabel(
                "Query Params",
                () => qp,
                "Copy",
                () => Notify.NotifyAndCopyToClipboard(GetQueryParams(entry.QueryParams) ?? "", 4000)
            )
            .AddBwHiddenLabel(
                "Query Result",
                () => qr,
                "Copy",
                () => LoadInto(GetQueryResult(entry), text => Notify.NotifyAndCopyToClipboard(text, 4000), () => true)
            );
        var keys = entry.ConfigDict.Keys.ToList();
        if (keys.Count == 0)
        {
            group.AddLabel("No Config Keys", "Cache entry contains no configs.");
            return;
        }
        var (currentKey, currentKeyJson, currentKeyOverrides, currentVariant) = (keys[0], "", "", "");
        var rebuild = _rebuild;
        var building = true;
        void Load(string key)
        {
            if (!entry.ConfigDict.TryGetValue(key, out var config))
                return;
            // The data comes first: overrides and variant change only with data that could be read, so a key whose
            // data fails leaves the variant shown before it.
            LoadInto(
                Indented(config),
                text =>
                {
                    currentKeyJson = text;
                    currentKeyOverrides = config.Overrides is { } overrides
                        ? string.Join("\n", overrides.Select(o => o?.OverrideId))
                        : "";
                    currentVariant = config.VariantId;
                },
                () => currentKey == key,
                building ? error => StopRebuildAt(entry, rebuild, error) : BWDebug.LogHandledException
            );
        }
        Load(currentKey);
        building = false;
        group
            .AddDropDown(
                "Config Key",
                keys,
                key =>
                {
                    (currentKey, currentKeyJson, currentKeyOverrides) = (key, "", "");
                    if (!string.IsNullOrWhiteSpace(key))
                        Load(key);
                },
                () => currentKey
            )
            .AddBwHiddenLabel(
                "Config",
                () => currentKeyJson,
                "Copy",
                () => Notify.NotifyAndCopyToClipboard(currentKeyJson, 4000)
            )
            .AddBwLabelButton(
                "Variant",
                () => currentVariant,
                () => Notify.NotifyAndCopyToClipboard(currentVariant, 4000)
            )
            .AddBwHiddenLabel(
                "Config Overrides",
                () => currentKeyOverrides,
                "Copy",
                () => Notify.NotifyAndCopyToClipboard(currentKeyOverrides, 4000)
            );
    }

    private async void HandleClearCacheButtonClicked()
    {
        try
        {
            await _cache.ClearCache();
            Notify.NotifyRestartRequired("The game needs to be cold restarted to clear the cache");
            RefreshCacheEntriesGroups();
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
        }
    }

    private async void HandleRandomlyExpireSomeCacheEntries()
    {
        try
        {
            var configs = _cache.GetAllConfigs().ToList();
            var draws = (double)MathF.Ceiling(configs.Count / 3f);
            var expired = new List<string>();
            for (var i = 0; i < draws; i++)
            {
                var config = configs[Random.Shared.Next(configs.Count)];
                await _cache.ExpireConfig(config);
                expired.Add(config.KeyToString());
            }
            // Nothing cached means nothing to expire, which is said plainly.
            Notify.NotifyInfo(
                expired.Count == 0
                    ? "Expired configs:\n(none cached)"
                    : "Expired configs:\n" + string.Join("\n", expired)
            );
        }
        catch (Exception error)
        {
            Notify.NotifyError("ExpireSomeEntries Failed: " + error.Message);
        }
    }

    private async Task<string?> GetQueryByQueryHash(string entry)
    {
        try
        {
            var hash = entry.Split(':')[^1].Trim();
            return await GetQueryResult(_remoteConfig.RemoteConfigsInUse.FirstOrDefault(r => r.QueryHash == hash));
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
            return null;
        }
    }

    // The rows of an entry that show its selected config, in the order they are added.
    private static readonly string[] ConfigRows = ["Config Key", "Config", "Variant", "Config Overrides"];

    // Data that is no JSON, blank data included, fails like any unreadable config.
    private static async Task<string?> Indented(IRemoteConfig config) =>
        JToken.Parse(await config.LoadDataAsync()).ToString(Formatting.Indented);

    private static JToken? ParseOrNull(string data) => string.IsNullOrWhiteSpace(data) ? null : JToken.Parse(data);

    // A config of the cache whose data cannot be read ends the rebuild there: it is logged, the entries shown before
    // it stay, its own entry keeps what came before its config, and the rest of the cache leaves the page.
    private void StopRebuildAt(ICacheEntry entry, int rebuild, Exception error)
    {
        BWDebug.LogHandledException(error);
        var at = _shownEntries.IndexOf(entry);
        if (rebuild != _rebuild || at < 0)
            return;
        if (_cacheEntries.TryGetValue(entry, out var own))
            foreach (var row in ConfigRows)
                own.RemoveControl(row);
        foreach (var later in _shownEntries.Skip(at + 1))
            if (_cacheEntries.Remove(later, out var group))
                _page.RemoveGroup(group);
        _shownEntries.RemoveRange(at + 1, _shownEntries.Count - at - 1);
    }

    // Puts a text that loads in the background where a label polls it, unless the choice moved on meanwhile.
    private static void LoadInto(
        Task<string?> loading,
        Action<string> store,
        Func<bool> stillWanted,
        Action<Exception>? failed = null
    ) =>
        loading.ContinueWith(
            task =>
            {
                if (task.IsCompletedSuccessfully && stillWanted())
                    store(task.Result ?? "");
                else if (task.IsFaulted)
                    failed?.Invoke(task.Exception.GetBaseException());
            },
            TaskScheduler.FromCurrentSynchronizationContext()
        );
}
