/*
 * Subscribes to the consent manager in its constructor and tracks what the privacy flow reports
 * until it is disposed. Starts and finishes give timing events; a step that has an
 * AnalyticsConsentStep gives consent events as well, and a deferral gives only those. Nested steps
 * get dotted group names, which _steps and _detachedSteps remember so that a finish is tracked
 * under the same group as its start.
 */
namespace Corvane.Basework;

/// <summary>Turns the privacy flow and its nested steps into timing and consent events.</summary>
internal sealed class ConsentInfoWatcher : IDisposable
{
    private const string FlowGroup = "consent";

    private readonly IAnalyticsService _analytics;
    private readonly IConsentManager _consentManager;

    // The open steps with their timing groups, outermost first, and those that outlived the step around them.
    private readonly OrderedDictionary<Step, string> _steps = [];
    /// <summary>
    /// When step A finishes before step B inside it, B moves here with its group "consent.a.b",
    /// ready for its own finish.
    /// </summary>
    private readonly Dictionary<Step, string> _detachedSteps = [];
    private bool _started;

    public ConsentInfoWatcher(IAnalyticsService analytics, IConsentManager consentManager)
    {
        _analytics = analytics;
        _consentManager = consentManager;
        consentManager.PrivacyFlowStarted += OnFlowStarted;
        consentManager.PrivacyFlowStepStarted += OnStepStarted;
        consentManager.PrivacyFlowStepFinished += OnStepFinished;
        consentManager.PrivacyFlowFinished += OnFlowFinished;
        consentManager.PrivacyFlowStepDeferred += OnStepDeferred;
    }

    public void Dispose()
    {
        _consentManager.PrivacyFlowStarted -= OnFlowStarted;
        _consentManager.PrivacyFlowStepStarted -= OnStepStarted;
        _consentManager.PrivacyFlowStepFinished -= OnStepFinished;
        _consentManager.PrivacyFlowFinished -= OnFlowFinished;
        _consentManager.PrivacyFlowStepDeferred -= OnStepDeferred;
        _steps.Clear();
        _detachedSteps.Clear();
    }

    private void OnFlowStarted()
    {
        if (_started)
        {
            CoreLog.LogError("Mismatched privacy flow started. Privacy flow has already been started.");
            return;
        }
        _started = true;
        TrackTiming(FlowGroup, ConsentAction.started);
    }

    private void OnFlowFinished()
    {
        if (_started)
            TrackTiming(FlowGroup, ConsentAction.finished);
        else
            CoreLog.LogError("Mismatched privacy flow finished. Privacy flow was never started.");
    }

    private void OnStepStarted(Step step)
    {
        if (!_started)
        {
            CoreLog.LogError("Mismatched step started. Privacy flow was never started.");
            // Starts the flow on the step's behalf, so that the outer timing group is open before
            // the nested one.
            OnFlowStarted();
        }
        // The step is not in _steps yet, so it is appended to the open ones: "Prompt" inside
        // "Intro" gives "consent.intro.prompt".
        var path = _steps.Keys.Append(step).Select(open => open.Name.ToLowerInvariant());
        var group = string.Join('.', path.Prepend(FlowGroup));
        // Add throws for a step that is already open, and then no second start is tracked.
        _steps.Add(step, group);
        TrackTiming(group, ConsentAction.started);
        TrackConsentAnalytic(step, ConsentAction.started);
    }

    private void OnStepFinished(Step step)
    {
        if (!_steps.TryGetValue(step, out var group) && !_detachedSteps.TryGetValue(step, out group))
        {
            CoreLog.LogError(
                $"Could not find timing group name for step {step.Name}. Returning default timing group name."
            );
            group = $"{FlowGroup}.unknown.{step.Name.ToLowerInvariant()}";
        }
        TrackTiming(group, ConsentAction.finished);
        // A detached step has already left _steps, so its finish must not close the steps that are
        // open now.
        if (!_detachedSteps.Remove(step))
            PopThrough(step);
        TrackConsentAnalytic(step, ConsentAction.finished);
    }

    private void OnStepDeferred(Step step) => TrackConsentAnalytic(step, ConsentAction.deferred);

    /// <summary>
    /// Removes steps from the innermost outwards up to the given one. With a, b and c open,
    /// finishing a detaches c and then b, and drops a.
    /// </summary>
    private void PopThrough(Step step)
    {
        while (_steps.Count > 0)
        {
            var (top, group) = _steps.GetAt(_steps.Count - 1);
            _steps.Remove(top);
            if (top == step)
                return;
            _detachedSteps[top] = group;
        }
    }

    private void TrackTiming(string group, ConsentAction action) =>
        _analytics.Track(TimingEventBuilder.Create(group, action.ToString()).Build());

    private void TrackConsentAnalytic(Step step, ConsentAction action)
    {
        if (step.AnalyticsConsentStep is not { } consentStep)
            return;

        // The assumed variants share the flow type of their plain forms; isAssumed below keeps the
        // difference.
        var flowType = step.ConsentType switch
        {
            ConsentType.Gdpr or ConsentType.GdprAssumed => ConsentFlowType.gdpr,
            ConsentType.NonGdpr or ConsentType.NonGdprAssumed => ConsentFlowType.nongdpr,
            _ => ConsentFlowType.unspecified,
        };
        var isAssumed = step.ConsentType is ConsentType.GdprAssumed or ConsentType.NonGdprAssumed;
        // Cast by number, so both enums must keep matching values; a number that the source enum
        // does not define becomes unknown. The check type below works the same way.
        var attStatus = Enum.IsDefined(step.CurrentAttStatus)
            ? (AttStatusType)step.CurrentAttStatus
            : AttStatusType.unknown;
        var checkType = Enum.IsDefined(step.CheckType)
            ? (ConsentCheckType)step.CheckType
            : ConsentCheckType.unspecified;
        var builder = ConsentEventBuilder
            .Create(action, consentStep, flowType, isAssumed, attStatus, checkType)
            .WithServerRegionCode(_consentManager.LastDeterminedServerRegionInfo?.CountryCode)
            .WithAgeVerificationStatus(step.CurrentAgeStatus);
        // Only a prompt step that already has a result adds consent details.
        if (step is ConsentPromptStep { Result: { } result })
            builder.WithConsentInfo(SerializationUtil.SerializeObject(result));
        _analytics.Track(builder.Build());
    }
}
