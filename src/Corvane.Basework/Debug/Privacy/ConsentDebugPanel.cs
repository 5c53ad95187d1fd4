using System.Globalization;
using System.Text;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;

namespace Corvane.Basework.Privacy.DebugPanels;

/// <summary>One event of the privacy flow, as the consent page recorded it.</summary>
public sealed record ConsentStepInfo(
    string Name,
    string Type,
    string Status,
    DateTime Timestamp,
    string DeviceRegionCode = "",
    AttStatus? AttStatus = null,
    CheckType? CheckType = null,
    ConsentType? ConsentType = null,
    AgeVerificationStatusV2? AgeStatus = null,
    string Result = ""
)
{
    public string Describe()
    {
        var text = new StringBuilder();
        text.Append("Type: ").Append(Type).Append("\nStatus: ").Append(Status).Append('\n');
        text.Append(string.Format(CultureInfo.InvariantCulture, "Timestamp: {0:HH:mm:ss.fff}\n", Timestamp));
        if (!string.IsNullOrEmpty(DeviceRegionCode))
            text.Append("Device Region: ").Append(DeviceRegionCode).Append('\n');
        if (AttStatus is { } att)
            text.Append($"ATT Status: {att}\n");
        if (CheckType is { } check)
            text.Append($"Check Type: {check}\n");
        if (ConsentType is { } consent)
            text.Append($"Consent Type: {consent}\n");
        if (AgeStatus is { } age)
            text.Append($"Age Status: {age}\n");
        if (!string.IsNullOrEmpty(Result))
            text.Append("Result: ").Append(Result).Append('\n');
        return text.ToString();
    }
}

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
