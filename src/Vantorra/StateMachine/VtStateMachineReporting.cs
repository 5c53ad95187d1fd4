using System.Text;

namespace Vantorra;

/// <summary>Keeps the crash-report keys that say where in the game a crash happened.</summary>
/// <remarks>
/// States change often in play, so the names are kept once made and the history is written into one kept builder.
/// </remarks>
internal sealed class VtStateMachineReporting(int historyDepth)
{
    private const string None = "None";
    private const string Separator = " | ";

    // The newest entry is at _newest; the ones before it follow backwards, wrapping round.
    private readonly string[] _stateHistory = new string[Math.Max(historyDepth, 1)];
    private readonly Dictionary<(Type? State, Type? Modal), string> _names = [];
    private readonly StringBuilder _text = new();
    private int _historyCount;
    private int _newest = -1;
    private string? _activeState;

    // Each report is one try: a reporter that fails once would fail for every key after it, and one error says as much.
    public void OnChangeState(VtState? to, Stack<VtState> modals)
    {
        try
        {
            ChangeState(to, modals);
        }
        catch (Exception e)
        {
            Failed(e);
        }
    }

    public void OnModalChange(VtState? gameState, Stack<VtState> modals)
    {
        try
        {
            ChangeState(gameState, modals);
            Report("modalStates", Join(modals));
        }
        catch (Exception e)
        {
            Failed(e);
        }
    }

    public void OnParallelStateChange(IEnumerable<VtState> parallelStates)
    {
        try
        {
            Report("parallelStates", Join(parallelStates));
        }
        catch (Exception e)
        {
            Failed(e);
        }
    }

    private void ChangeState(VtState? to, Stack<VtState> modals)
    {
        var previous = _activeState;
        _activeState = NameOf(to?.GetType(), modals.TryPeek(out var top) ? top.GetType() : null);
        _newest = (_newest + 1) % _stateHistory.Length;
        _stateHistory[_newest] = _activeState;
        _historyCount = Math.Min(_historyCount + 1, _stateHistory.Length);

        Report("activeState", _activeState);
        Report("prevState", previous ?? None);
        Report("stateHistory", History());
    }

    private string NameOf(Type? state, Type? modal)
    {
        if (!_names.TryGetValue((state, modal), out var name))
        {
            name = (state?.Name ?? None) + (modal is null ? "" : $" + {modal.Name}");
            _names[(state, modal)] = name;
        }
        return name;
    }

    private string History()
    {
        _text.Clear();
        for (var back = 0; back < _historyCount; back++)
        {
            var index = (_newest - back + _stateHistory.Length) % _stateHistory.Length;
            _text.Append(_stateHistory[index]).Append(Separator);
        }
        return Written();
    }

    private string Join(IEnumerable<VtState> states)
    {
        _text.Clear();
        foreach (var state in states)
            _text.Append(state.GetType().Name).Append(Separator);
        return Written();
    }

    private string Written() => _text.Length > 0 ? _text.ToString() : None;

    private static void Report(string key, string value) => VtDebug.CrashReporter.SetReportingData(key, value);

    // Through the overload that never throws: reporting must not fail a transition.
    private static void Failed(Exception e) => VtDebug.LogError((object)e);
}
