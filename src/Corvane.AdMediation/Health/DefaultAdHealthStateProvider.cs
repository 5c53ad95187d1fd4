/*
 * Decides which instance id an ad event carries, by its action and by what the ad unit did before.
 * A load request puts a new id in the pending flow, a show copies it to the current flow, and
 * clicks and closes read it there, so the next ad can load while the last one is still being
 * reported. GetInstanceId is the entry point and holds the lock for the private methods, which
 * share the three dictionaries.
 */
using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>Keeps two flows for each ad unit: the pending one, loading or loaded, and the current one, shown last.</summary>
public sealed class DefaultAdHealthStateProvider : IAdHealthStateProvider
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, string> _pendingFlowInstanceIds = [];
    private readonly Dictionary<string, string> _currentFlowInstanceIds = [];
    /// <summary>
    /// The last action of each unit, which tells a load request whether it is a retry.
    /// </summary>
    private readonly Dictionary<string, AdActions> _adUnitPriorAction = [];

    public string? MediationVersion { get; set; }

    public string GetInstanceId(AdFormats format, AdActions action, string? adUnitId)
    {
        // Without a unit no flow is touched and no prior action is recorded.
        if (string.IsNullOrEmpty(adUnitId))
            return "";
        lock (_lock)
        {
            // Load A, show A, load B: A is now current and B pending, so a click gets A and Loaded
            // gets B.
            var id = action switch
            {
                AdActions.LoadRequest => StartOrResumeFlow(adUnitId),
                AdActions.Loaded or AdActions.LoadFailed or AdActions.LoadBlocked or AdActions.LoadCancelled =>
                    GetPendingFlowInstanceId(adUnitId),
                AdActions.ShowMiss or AdActions.ShowRequest => "",
                AdActions.ImpressionPaid when format == AdFormats.Banner => BannerImpressionFlow(adUnitId),
                AdActions.Shown or AdActions.ShowFailed or AdActions.ImpressionPaid => ChangePendingFlowToCurrentFlow(
                    adUnitId
                ),
                AdActions.Enabled or AdActions.Disabled => _currentFlowInstanceIds.GetValueOrDefault(adUnitId, ""),
                _ => GetCurrentFlowInstanceId(adUnitId),
            };
            // Written after the id is chosen, because a load request looks at the action before
            // it.
            _adUnitPriorAction[adUnitId] = action;
            return id;
        }
    }

    // A retry belongs to the flow whose load failed.
    private string StartOrResumeFlow(string unit) =>
        _adUnitPriorAction.GetValueOrDefault(unit) is AdActions.LoadFailed or AdActions.AdBlocker
            ? GetPendingFlowInstanceId(unit)
            : _pendingFlowInstanceIds[unit] = BWHelpers.NewGuid();

    // A banner can be paid for before it is reported as shown.
    private string BannerImpressionFlow(string unit)
    {
        if (_currentFlowInstanceIds.TryGetValue(unit, out var current))
            return current;
        // The flow stays pending here; Shown makes it current later.
        CoreLog.Log($"GetInstanceId work around for premature invocations of {AdFormats.Banner} with banner ads");
        return GetPendingFlowInstanceId(unit);
    }

    private string GetPendingFlowInstanceId(string unit) =>
        _pendingFlowInstanceIds.GetValueOrDefault(unit) ?? Missing("pending", unit);

    private string GetCurrentFlowInstanceId(string unit) =>
        _currentFlowInstanceIds.GetValueOrDefault(unit) ?? Missing("current", unit);

    /// <summary>
    /// The pending id is copied, not removed, so a paid impression after Shown finds it again. With
    /// none pending, the empty string is stored as current, and later lookups return it without a
    /// warning.
    /// </summary>
    private string ChangePendingFlowToCurrentFlow(string unit) =>
        _currentFlowInstanceIds[unit] = _pendingFlowInstanceIds.GetValueOrDefault(unit) ?? Missing("pending", unit);

    private static string Missing(
        string flow,
        string unit,
        [System.Runtime.CompilerServices.CallerMemberName] string caller = ""
    )
    {
        CoreLog.LogWarning(
            $"{nameof(DefaultAdHealthStateProvider)}.{caller} called for {unit}, but a {flow} flow does not yet exist"
        );
        return "";
    }
}
