using Motor;

namespace Corvane.Basework;

/// <summary>Compares the player's region with that of the last completed flow.</summary>
internal class AdjustFlowChooser : IAdjustFlowChooser
{
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(3);
    public bool ForceFullPrivacyFlow { get; init; }

    public async Task<IAdjustFlowChooser.FlowInfo> DetermineFlowTypeToUse(
        IRegionManager regionManager,
        IStepTracker stepTracker,
        CancellationToken cancellationToken
    )
    {
        var current = await DetermineCurrentRegion(regionManager, stepTracker, cancellationToken);
        var (checkType, region) = regionManager.TryGetCachedRegion(out var cached)
            ? Compare(current, cached)
            : (CheckType.FreshInstall, current);
        return FinalizeFlowInfo(new(checkType, DetermineConsentType(region), region));
    }

    protected virtual bool IsAdditionalRegionChange(
        bool hasServerResult,
        RegionInfo serverRegion,
        RegionInfo cachedRegion
    ) => false;

    protected virtual IAdjustFlowChooser.FlowInfo FinalizeFlowInfo(IAdjustFlowChooser.FlowInfo flowInfo) => flowInfo;

    private static ConsentType DetermineConsentType(RegionInfo region) =>
        (region.IsGDPR, region.WasDetectedFromServer) switch
        {
            (true, true) => ConsentType.Gdpr,
            (true, false) => ConsentType.GdprAssumed,
            (false, true) => ConsentType.NonGdpr,
            (false, false) => ConsentType.NonGdprAssumed,
        };

    private (CheckType, RegionInfo) Compare(RegionInfo current, RegionInfo cached)
    {
        var hasServerResult = current.WasDetectedFromServer;
        if (hasServerResult && !cached.WasDetectedFromServer)
            return (CheckType.OfflineToOnlineReturning, current);

        var becameGdpr = hasServerResult && current.IsGDPR && !cached.IsGDPR;
        if (
            current.CountryCode != cached.CountryCode
            || becameGdpr
            || IsAdditionalRegionChange(hasServerResult, current, cached)
        )
            return (CheckType.RegionChange, current);
        if (!ForceFullPrivacyFlow)
            return (CheckType.Returning, cached);

        CoreLog.LogWarning("[Consent] ForceFullPrivacyFlow is enabled — returning user will run full privacy flow");
        return (CheckType.ReturningForceFullFlow, cached);
    }

    private async Task<RegionInfo> DetermineCurrentRegion(
        IRegionManager regionManager,
        IStepTracker stepTracker,
        CancellationToken cancellationToken
    )
    {
        using var step = stepTracker.PushGenericStep("determineRegion");
        using var timeout = new CancellationTokenSource(Timeout, Time.Provider);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, timeout.Token);
        try
        {
            return await regionManager.DetermineRegion(linked.Token);
        }
        catch (Exception error) when (error is not OperationCanceledException || timeout.IsCancellationRequested)
        {
            // Without an answer, the strictest rules are the safe guess.
            return new RegionInfo(
                regionManager.CurrentDeviceCountryCode,
                IsGDPR: true,
                WasDetectedFromServer: false,
                IsAgeRestricted: false,
                RegionInfo.UnknownSubdivision
            );
        }
    }
}
