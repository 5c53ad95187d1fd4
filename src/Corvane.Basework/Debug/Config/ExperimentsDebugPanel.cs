using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;

namespace Corvane.Basework.Config.DebugPanels;

/// <summary>The player's experiment treatments: see them, drop one, or force any treatment that is ready.</summary>
[BaseworkDebugPage("Experiments", Priority = 800)]
public sealed class ExperimentsDebugPanel : BaseworkAppDebugPage
{
    private static readonly IReadOnlyList<string> EmptyStringList = [];
    private static readonly IReadOnlyList<string> ScopeFilterList = ["All", "PlayerId", "DeviceId", "TeamId"];

    private IMenuDebugGroup _activeGroup = null!;
    private IMenuDebugGroup _readyGroup = null!;
    private IMenuDebugGroup _removeGroup = null!;
    private string _currentRevisionTarget = "head";
    private string _activeGroupCurrentScopeFilter = "All";

    private IExperimentsService Service => App!.Experiments;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        if (App is null)
            return;
        page.Group("General")
            .AddButton("Refresh", () => UpdateEnrollments("User Request"))
            .AddButton("Open: Experiments", () => WebConsoleHelper.OpenExperiments(App.Jwt.AccessToken))
            .AddButton("Open: Account Enrollments", () => WebConsoleHelper.OpenAccountDetail(App.Jwt.AccessToken));
        _activeGroup = page.Group("View Player Enrollments");
        _removeGroup = page.Group("Remove Player Enrollments");
        _readyGroup = page.Group("Change Player 'Ready' Enrollments");
        _currentRevisionTarget = GetRevisionTarget(App.Jwt.AccessToken);
        Service.EnrollmentsChanged += HandleEnrollmentsChanged;
        UpdateEnrollments("Initialization");
    }

    public static string GetRevisionTarget(IPlayerAccessToken? token) =>
        token?.Vars.FirstOrDefault(pair => pair.Key == "revision_target").Value ?? "head";

    public void HandleEnrollmentsChanged(IExperimentsService.EnrollmentsChangeSource source) =>
        UpdateEnrollments(source.ToString());

    private async void UpdateEnrollments(string context)
    {
        var refreshing = Notify.NotifyInfo("Refreshing Experiments and Enrollments (context: " + context);
        try
        {
            UpdateActiveEnrollments(null);
            UpdateRemoveEnrollments();
            var (experiments, targets) = await DebugExperimentsList();
            UpdateReadyExperiments(experiments, targets);
            refreshing.ClearNotification();
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
            refreshing.ClearNotification();
            Notify.NotifyError("Failed to updated enrollments; " + error.Message);
        }
    }

    private void UpdateActiveEnrollments(EnrollmentScope? filter)
    {
        _activeGroup.RemoveControls();
        _activeGroup.AddDropDown(
            "Scope Filter",
            ScopeFilterList,
            text =>
            {
                _activeGroupCurrentScopeFilter = text;
                UpdateActiveEnrollments(Enum.TryParse<EnrollmentScope>(text, out var scope) ? scope : null);
            },
            () => _activeGroupCurrentScopeFilter
        );
        foreach (var enrollment in Service.Enrollments.Where(e => filter is null || e.Scope == filter))
            _activeGroup.AddBwLabelButton(
                enrollment.ExperimentId ?? "",
                enrollment.TreatmentId,
                () => Notify.NotifyAndCopyToClipboard(enrollment.ExperimentId + ":" + enrollment.TreatmentId, 4000)
            );
    }

    private void UpdateRemoveEnrollments()
    {
        _removeGroup.RemoveControls();
        foreach (var enrollment in Service.Enrollments.Where(e => e.Scope == EnrollmentScope.PlayerId))
            _removeGroup.AddBwLabelButton(
                enrollment.ExperimentId + "=remove-btn",
                "Remove",
                () =>
                    DebugEnroll(
                        Service.Enrollments.Where(e => e.ExperimentId != enrollment.ExperimentId),
                        "Removed from `" + enrollment.ExperimentId + "`.\nPlease restart the game."
                    )
            );
    }

    private async Task<(DebugExperiment[] Experiments, IReadOnlyList<string> Targets)> DebugExperimentsList()
    {
        using var timeout = Timeout();
        try
        {
            var list = await ((IListEndpoint)Service).DebugList(timeout.Token);
            if (list is null)
            {
                Notify.NotifyWarning("Failed to load 'Ready' Experiments");
                return ([], EmptyStringList);
            }
            var targets = list.SelectMany(e => e.RevisionTargets ?? []).Distinct().ToList();
            return (list.Where(e => e.Status == "ready").ToArray(), targets);
        }
        catch (OperationCanceledException error)
        {
            Notify.NotifyWarning("Experiments List Timeout: " + error.Message);
        }
        catch (BwNetworkExceptions.BwNetworkConnectionException error)
        {
            Notify.NotifyWarning("Experiments List Network Connection Exception: " + error.Message);
        }
        catch (BwNetworkExceptions.BwNetworkProtocolException error)
        {
            Notify.NotifyWarning("Experiments List Network Protocol Exception: " + error.Message);
        }
        catch (Exception error)
        {
            Notify.NotifyError("Experiments List Exception: " + error.Message);
        }
        return ([], EmptyStringList);
    }

    private void UpdateReadyExperiments(DebugExperiment[] experiments, IReadOnlyList<string> targets)
    {
        _readyGroup.RemoveControls();
        if (targets.Count == 0)
        {
            _readyGroup.AddLabel("Waiting for network results..", "");
            return;
        }
        _readyGroup.AddDropDown(
            "Revision Target",
            targets,
            text =>
            {
                _currentRevisionTarget = text;
                UpdateReadyExperiments(experiments, targets);
            },
            () => _currentRevisionTarget
        );
        foreach (var experiment in experiments.Where(e => e.RevisionTargets?.Contains(_currentRevisionTarget) == true))
        {
            foreach (var group in experiment.TreatmentGroups ?? [])
                _readyGroup.AddBwLabelButton(
                    experiment.Id + "=" + group.Id,
                    group.Id,
                    () =>
                        DebugEnroll(
                            [
                                new Enrollment(
                                    experiment.Id,
                                    group.Id,
                                    null,
                                    EnrollmentScope.PlayerId,
                                    App!.Jwt.AccessToken?.PlayerId
                                ),
                                .. Service.Enrollments.Where(e => e.ExperimentId != experiment.Id),
                            ],
                            "Enrolled into `" + experiment.Id + ":" + group.Id + "`.\nPlease restart the game."
                        )
                );
        }
    }

    private async void DebugEnroll(IEnumerable<Enrollment> enrollments, string restartMessage)
    {
        using var timeout = Timeout();
        try
        {
            await ((IDebugEnrollEndpoint)Service).DebugEnroll(enrollments.ToList(), timeout.Token, null);
            Notify.NotifyRestartRequired(restartMessage);
        }
        catch (OperationCanceledException error)
        {
            Notify.NotifyWarning("Debug Enroll Timeout: " + error.Message);
        }
        catch (Exception error)
        {
            Notify.NotifyError("Debug Enroll Exception: " + error.Message);
        }
    }
}
