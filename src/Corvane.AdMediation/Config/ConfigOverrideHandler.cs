/*
 * Lays a remote configuration over the baked-in one and returns the result as a new value.
 * OverrideConfigValues copies the base through JSON and then sets members on the copy, handing
 * maps and nested sections to the merge methods. In those methods a side that is null yields to
 * the other, and where both exist the remote's values take precedence. MergeCustomData,
 * MergeFeatures and MergeFillManagers write into their baked argument, so they depend on the copy
 * having been made first.
 */
using Motor;
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>Merges configurations member by member; the SDK and consent switches stay the game's own.</summary>
public sealed class ConfigOverrideHandler : IConfigOverrideHandler
{
    public MaxAdsServiceConfig OverrideConfigValues(MaxAdsServiceConfig baseConfig, MaxAdsServiceConfig overrideConfig)
    {
        // Record equality compares the map and class members by reference, so this catches a
        // configuration laid over itself; two documents with equal but separate maps still go
        // through the merge.
        if (baseConfig == overrideConfig)
            return baseConfig;

        // The merges below write into maps and records, so they get copies of their own.
        var copy = JsonConvert.DeserializeObject<MaxAdsServiceConfig>(JsonConvert.SerializeObject(baseConfig));
        // PreFillHookMax is ignored by JSON and so is missing from the copy, which is why it comes
        // straight from the base. Source is the override's even when that is null.
        return copy with
        {
            PreFillHookMax = baseConfig.PreFillHookMax,
            FillManagerConfig = MergeFillManagers(copy.FillManagerConfig, overrideConfig.FillManagerConfig),
            Source = overrideConfig.Source,
            AmazonAPSAppId = overrideConfig.AmazonAPSAppId ?? copy.AmazonAPSAppId,
            ConsentInfo = overrideConfig.ConsentInfo ?? copy.ConsentInfo,
            DebugConfig = overrideConfig.DebugConfig ?? copy.DebugConfig,
            RVFallbackConfig = overrideConfig.RVFallbackConfig ?? copy.RVFallbackConfig,
            CustomData = MergeCustomData(copy.CustomData, overrideConfig.CustomData),
            Features = MergeFeatures(copy.Features, overrideConfig.Features),
            BidFloorManagerConfig = MergeBidFloorManagerConfigs(
                copy.BidFloorManagerConfig,
                overrideConfig.BidFloorManagerConfig
            ),
            BidFloorManagerV2_1Config = MergeBidFloorManagerV2_1Configs(
                copy.BidFloorManagerV2_1Config,
                overrideConfig.BidFloorManagerV2_1Config
            ),
            BidFloorManagerV3Config = MergeBidFloorManagerV3Configs(
                copy.BidFloorManagerV3Config,
                overrideConfig.BidFloorManagerV3Config
            ),
        };
    }

    public static ConfigData OverrideFillManagerConfigValues(
        FillManagerType type,
        ConfigData baseData,
        ConfigData overrideData
    )
    {
        // Reached only when both sides have an entry for the type. For a type other than Default
        // the baked data is kept and the remote data dropped.
        if (type == FillManagerType.Default)
            return OverrideDefaultFillManager(baseData, overrideData);
        Log.Warning("Can not override custom fill manager config");
        return baseData;
    }

    public static ConfigData OverrideDefaultFillManager(ConfigData baseData, ConfigData overrideData)
    {
        var baked = (DefaultFillManager.Config?)baseData.Value;
        var remote = (DefaultFillManager.Config?)overrideData.Value;
        if (remote is null)
            return baseData;
        if (baked is null)
            return overrideData;
        // A remote without a map has nothing to lay over, and a baked side without one has nothing
        // to keep, so the other side's ConfigData is returned as it is.
        if (remote.AdReferenceIdToAdFillInfo is null)
            return baseData;
        if (baked.AdReferenceIdToAdFillInfo is null)
            return overrideData;

        var merged = new Dictionary<AdReference, AdFillInfo>(baked.AdReferenceIdToAdFillInfo);
        // A remote entry replaces the baked AdFillInfo whole, not field by field. With baked A and
        // B and remote B and C, the result holds baked A, remote B and remote C.
        foreach (var (reference, info) in remote.AdReferenceIdToAdFillInfo)
            merged[reference] = info;
        return new ConfigData(new DefaultFillManager.Config { AdReferenceIdToAdFillInfo = merged });
    }

    public static CustomData? MergeCustomData(CustomData? baked, CustomData? remote)
    {
        if (baked is null || remote is null)
            return baked ?? remote;
        // A remote key with a null value still overwrites, and leaving a key out of the remote
        // does not remove it.
        foreach (var (key, value) in remote)
            baked[key] = value;
        return baked;
    }

    public static Features? MergeFeatures(Features? baked, Features? remote)
    {
        if (baked is null || remote is null)
            return baked ?? remote;
        // A null switch in the remote keeps the baked one, while an explicit false turns off a
        // baked true.
        baked.CrashlyticsKeys_Enabled = remote.CrashlyticsKeys_Enabled ?? baked.CrashlyticsKeys_Enabled;
        baked.AdBlockerDetection_Enabled = remote.AdBlockerDetection_Enabled ?? baked.AdBlockerDetection_Enabled;
        baked.AdQuitDetection_Enabled = remote.AdQuitDetection_Enabled ?? baked.AdQuitDetection_Enabled;
        return baked;
    }

    public static BidFloorManagerConfig? MergeBidFloorManagerConfigs(
        BidFloorManagerConfig? baked,
        BidFloorManagerConfig? remote
    ) =>
        baked is null || remote is null
            ? baked ?? remote
            : new()
            {
                BidFloorAdUnitIds = remote.BidFloorAdUnitIds ?? baked.BidFloorAdUnitIds,
                CPMMultipliers = remote.CPMMultipliers ?? baked.CPMMultipliers,
                CPMMultipliersOverrides = remote.CPMMultipliersOverrides,
            };

    /// <summary>
    /// BaseBidFloorCPMs and the two members before it fall back to baked when null; the last two
    /// are taken from the remote as they stand.
    /// </summary>
    public static BidFloorManagerV2_1Config? MergeBidFloorManagerV2_1Configs(
        BidFloorManagerV2_1Config? baked,
        BidFloorManagerV2_1Config? remote
    ) =>
        baked is null || remote is null
            ? baked ?? remote
            : new()
            {
                BidFloorAdUnitIds = remote.BidFloorAdUnitIds ?? baked.BidFloorAdUnitIds,
                CPMMultipliers = remote.CPMMultipliers ?? baked.CPMMultipliers,
                BaseBidFloorCPMs = remote.BaseBidFloorCPMs ?? baked.BaseBidFloorCPMs,
                CPMMultipliersOverrides = remote.CPMMultipliersOverrides,
                MinFillHistory = remote.MinFillHistory,
            };

    public static BidFloorManagerV3Config? MergeBidFloorManagerV3Configs(
        BidFloorManagerV3Config? baked,
        BidFloorManagerV3Config? remote
    ) =>
        baked is null || remote is null
            ? baked ?? remote
            : new()
            {
                BidFloors = remote.BidFloors ?? baked.BidFloors,
                JsonMetadata = remote.JsonMetadata ?? baked.JsonMetadata,
                ConfigReloadThrottle = remote.ConfigReloadThrottle,
            };

    private static Dictionary<FillManagerType, ConfigData>? MergeFillManagers(
        Dictionary<FillManagerType, ConfigData>? baked,
        Dictionary<FillManagerType, ConfigData>? remote
    )
    {
        if (baked is null || remote is null)
            return baked ?? remote;
        // A type that only the remote has is adopted unchanged, even a custom one.
        foreach (var (type, data) in remote)
            baked[type] = baked.TryGetValue(type, out var own)
                ? OverrideFillManagerConfigValues(type, own, data)
                : data;
        return baked;
    }
}
