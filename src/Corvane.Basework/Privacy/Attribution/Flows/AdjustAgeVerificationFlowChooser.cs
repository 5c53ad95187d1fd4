namespace Corvane.Basework;

/// <summary>Also counts it as a change of region when an age restriction newly applies.</summary>
internal sealed class AdjustAgeVerificationFlowChooser : AdjustFlowChooser
{
    protected override bool IsAdditionalRegionChange(
        bool hasServerResult,
        RegionInfo serverRegion,
        RegionInfo cachedRegion
    ) => hasServerResult && serverRegion.IsAgeRestricted && !cachedRegion.IsAgeRestricted;

    protected override IAdjustFlowChooser.FlowInfo FinalizeFlowInfo(IAdjustFlowChooser.FlowInfo flowInfo) =>
        flowInfo with
        {
            IsAgeRestrictedRegion = flowInfo.RegionInfo.IsAgeRestricted,
        };
}
