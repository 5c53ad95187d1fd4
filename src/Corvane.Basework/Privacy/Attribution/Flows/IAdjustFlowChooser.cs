namespace Corvane.Basework;

/// <summary>Decides which kind of check this start of the app needs.</summary>
internal interface IAdjustFlowChooser
{
    Task<FlowInfo> DetermineFlowTypeToUse(
        IRegionManager regionManager,
        IStepTracker stepTracker,
        CancellationToken cancellationToken
    );

    /// <summary>The decision, and the region that it rests on.</summary>
    readonly record struct FlowInfo(
        CheckType CheckType,
        ConsentType ConsentType,
        RegionInfo RegionInfo,
        bool IsAgeRestrictedRegion = false
    );
}
