/*
 * Checks the fill manager section of a service configuration and returns the problems as text,
 * where an empty list means none were found. ValidateConfig goes through
 * ValidateFillManagerConfig, which turns exceptions into list entries, to the check of the ad unit
 * ids.
 */
namespace Corvane.AdMediation;

/// <summary>Lists what is wrong with a service configuration; it never throws.</summary>
public static class ConfigValidator
{
    public static List<string> ValidateConfig(MaxAdsServiceConfig config) => ValidateFillManagerConfig(config);

    public static List<string> ValidateFillManagerConfig(MaxAdsServiceConfig config)
    {
        try
        {
            return config.FillManagerConfig is null
                ? ["FillManagerConfig is null"]
                : ValidateDefaultConfigAdUnitIds(config);
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
            return [$"Exception in ConfigValidator.ValidateFillManagerConfig: {error.Message}"];
        }
    }

    /// <summary>
    /// Has no catch of its own, so a null AdFillInfo throws here and becomes a message only when
    /// the call came through ValidateFillManagerConfig.
    /// </summary>
    public static List<string> ValidateDefaultConfigAdUnitIds(MaxAdsServiceConfig config)
    {
        // The map's shape is known only for the default manager, so a custom one passes unchecked.
        if (config.UseFillManager != FillManagerType.Default)
            return [];
        if (
            config.FillManagerConfig?.GetValueOrDefault(FillManagerType.Default)?.Value
            is not DefaultFillManager.Config fill
        )
        {
            var failure = new InvalidOperationException("there is no default fill manager configuration");
            BWDebugAds.LogHandledException(failure);
            return [$"Exception in ConfigValidator.ValidateAdUnitIds: {failure.Message}"];
        }
        if (fill.AdReferenceIdToAdFillInfo is not { Count: > 0 } references)
            return ["AdReferenceIdToAdFillInfo is null or empty"];

        List<string> problems = [];
        HashSet<string> seen = [];
        foreach (var (reference, info) in references)
        {
            // Empty ids are kept out of the set, so they are not also reported as duplicates. An
            // id used three times is reported twice.
            if (string.IsNullOrEmpty(info.AdUnitId))
                problems.Add($"AdUnitId empty for {reference}");
            else if (!seen.Add(info.AdUnitId))
                problems.Add($"Duplicate AdUnitId {info.AdUnitId}");
        }
        return problems;
    }
}
