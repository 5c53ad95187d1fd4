namespace Vantorra;

/// <summary>Keeps the crash-report keys that say where in the game a crash happened.</summary>
internal sealed class VtStateMachineReporting(int historyDepth)
{
    private const string None = "None";

    private readonly Queue<string> _stateHistory = new(historyDepth);
    private string? _activeState;

    public void OnChangeState(VtState? to, Stack<VtState> modals)
    {
        var previous = _activeState;
        _activeState = (to?.GetType().Name ?? None) + (modals.TryPeek(out var top) ? $" + {top.GetType().Name}" : "");
        if (_stateHistory.Count == historyDepth)
            _stateHistory.Dequeue();
        _stateHistory.Enqueue(_activeState);

        Report("activeState", _activeState);
        Report("prevState", previous ?? None);
        Report("stateHistory", Join(_stateHistory.Reverse()));
    }

    public void OnModalChange(VtState? gameState, Stack<VtState> modals)
    {
        OnChangeState(gameState, modals);
        Report("modalStates", Join(modals));
    }

    public void OnParallelStateChange(IEnumerable<VtState> parallelStates) =>
        Report("parallelStates", Join(parallelStates));

    private static string Join(IEnumerable<VtState> states) => Join(states.Select(state => state.GetType().Name));

    private static string Join(IEnumerable<string> entries) =>
        string.Concat(entries.Select(entry => $"{entry} | ")) is { Length: > 0 } text ? text : None;

    private static void Report(string key, string value)
    {
        try
        {
            VtDebug.CrashReporter.SetReportingData(key, value);
        }
        catch (Exception e)
        {
            // Through the overload that never throws: reporting must not fail a transition.
            VtDebug.LogError((object)e);
        }
    }
}
