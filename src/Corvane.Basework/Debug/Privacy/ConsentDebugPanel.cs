using System.Globalization;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;

namespace Corvane.Basework.Privacy.DebugPanels;

/// <summary>What the privacy flow decided, and a log of its steps since the page was built.</summary>
[BaseworkDebugPage("Consent", Priority = 750)]
public sealed class ConsentDebugPanel : BaseworkAppDebugPage, IDisposable
{
    private const string Waiting = "(waiting for consent...)";

    private readonly List<ConsentStepInfo> _consentSteps = [];
    private IMenuDebugGroup? _infoGroup;
    private IMenuDebugGroup? _stepsGroup;
    private IConsentManager? _consentManager;
    private bool _disposed;

    public IReadOnlyList<ConsentStepInfo> Steps => _consentSteps;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        if (App is null)
            return;
        try
        {
            if (!App.TryGetService(out _consentManager))
            {
                page.Group("ConsentManager not available");
                return;
            }
            _infoGroup = page.Group("Consent Status");
            _stepsGroup = page.Group("Consent Flow Steps", foldout: false);
            ComposeInfoGroup();
            _stepsGroup
                .AddLabel("Steps Count", () => _consentSteps.Count.ToString(CultureInfo.InvariantCulture))
                .AddButton(
                    "Clear Steps",
                    () =>
                    {
                        _consentSteps.Clear();
                        RefreshStepsDisplay();
                    }
                );
            RefreshStepsDisplay();
            _consentManager.PrivacyFlowStarted += OnPrivacyFlowStarted;
            _consentManager.PrivacyFlowStepStarted += OnPrivacyFlowStepStarted;
            _consentManager.PrivacyFlowStepFinished += OnPrivacyFlowStepFinished;
            _consentManager.PrivacyFlowStepDeferred += OnPrivacyFlowStepDeferred;
            _consentManager.PrivacyFlowFinished += OnPrivacyFlowFinished;
        }
        catch (Exception error)
        {
            Notify.NotifyError("Failed to Load Consent Debug Panel; " + error.Message);
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_consentManager is null)
            return;
        try
        {
            _consentManager.PrivacyFlowStarted -= OnPrivacyFlowStarted;
            _consentManager.PrivacyFlowStepStarted -= OnPrivacyFlowStepStarted;
            _consentManager.PrivacyFlowStepFinished -= OnPrivacyFlowStepFinished;
            _consentManager.PrivacyFlowStepDeferred -= OnPrivacyFlowStepDeferred;
            _consentManager.PrivacyFlowFinished -= OnPrivacyFlowFinished;
        }
        catch (Exception error)
        {
            BWDebug.LogWarning("ConsentDebugPanel: Error during event listener cleanup: " + error.Message, "bw.core");
        }
    }

    public void OnPrivacyFlowStarted() => Record(new("Privacy Flow Started", "Flow Control", "Started", Now()));

    public void OnPrivacyFlowStepStarted(Step step) => Record(FromStep(step, "Started"));

    public void OnPrivacyFlowStepFinished(Step step) =>
        Record(
            FromStep(step, "Finished") with
            {
                Result = step is ConsentPromptStep prompt ? prompt.Result?.ToString() ?? "No Result" : "Completed",
            }
        );

    public void OnPrivacyFlowStepDeferred(Step step) => Record(FromStep(step, "Deferred"));

    public void OnPrivacyFlowFinished()
    {
        if (Record(new("Privacy Flow Finished", "Flow Control", "Finished", Now())))
            RefreshInfoGroup();
    }

    private static ConsentStepInfo FromStep(Step step, string status) =>
        new(
            step.Name,
            "Step",
            status,
            Now(),
            step.DeviceRegionCode ?? "",
            step.CurrentAttStatus,
            step.CheckType,
            step.ConsentType,
            step.CurrentAgeStatus
        );

    private bool Record(ConsentStepInfo info)
    {
        if (_disposed)
            return false;
        _consentSteps.Add(info);
        RefreshStepsDisplay();
        return true;
    }

    private void ComposeInfoGroup()
    {
        var result = _consentManager!.ConsentInfo is { HasConsented: true } info ? info.ConsentResult : null;
        string Or(string? value, string missing) => string.IsNullOrEmpty(value) ? missing : value;
        var values = result is null
            ? [Waiting, Waiting, Waiting, Waiting, Waiting]
            : new[]
            {
                "Consented",
                Or(result.DeviceRegionCode, "(not determined)"),
                Or(result.ServerRegionCode, "(not determined))"),
                Or(result.ServerRegionSubdivision, "(not determined))"),
                result.AttStatus.ToString(),
            };
        string[] names =
        [
            "Consent Status",
            "Device Region Code",
            "Server Region Info",
            "Server Region Subdivision",
            "ATT Status",
        ];
        for (var i = 0; i < names.Length; i++)
        {
            var value = values[i];
            _infoGroup!.AddLabel(names[i], () => value);
        }
    }

    private void RefreshInfoGroup()
    {
        if (_disposed || _infoGroup is null)
            return;
        _infoGroup.RemoveControls();
        ComposeInfoGroup();
    }

    private void RefreshStepsDisplay()
    {
        if (_disposed || _stepsGroup is null)
            return;
        while (_stepsGroup.Controls.Count > 2)
            _stepsGroup.RemoveControl(_stepsGroup.Controls[^1]);
        for (var i = 0; i < _consentSteps.Count; i++)
        {
            var step = _consentSteps[i];
            _stepsGroup.AddBwHiddenLabel(
                string.Format(CultureInfo.InvariantCulture, "Step {0}: {1}:{2}", i + 1, step.Name, step.Status),
                step.Describe()
            );
        }
    }

    private static DateTime Now() => Motor.Time.LocalNow;
}
