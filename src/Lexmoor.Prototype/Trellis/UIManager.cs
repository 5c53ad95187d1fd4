/*
 * Runs navigation over a graph of states, with one registered handle for each screen id.
 * Transition looks the code up in the current state, collects the target's screens from their
 * handles, adds those that are leaving, and passes them all to the edge's handler. Handles are
 * released only after that handler's task ends.
 */
namespace Corvane.Trellis.Implementations;

/// <summary>
/// Moves between the states of a screen graph: loads the screens of the target, lets the handler swap them in, and
/// releases the screens that left. A screen that both states show carries over with the new contexts.
/// </summary>
public sealed class UIManager
{
    private readonly Dictionary<IScreenId, IScreenHandle> _screenHandles = [];
    private readonly Motor.Node _uiRoot;

    /// <exception cref="ArgumentException">Two handles share an id.</exception>
    public UIManager(Motor.Node uiRoot, IUIState startingState, IEnumerable<IScreenHandle> screenHandles)
    {
        _uiRoot = uiRoot;
        CurrentState = startingState;
        foreach (var handle in screenHandles)
            _screenHandles.Add(handle.ScreenId, handle);
    }

    public IUIState CurrentState { get; private set; }
    public string CurrentStateId => CurrentState.Id;

    public HashSet<ITransitionCode> GetValidTransitions() => [.. CurrentState.Transitions.Keys];

    public async Task Transition(ITransitionCode transitionCode, ITransitionContext? transitionContext)
    {
        try
        {
            if (!CurrentState.Transitions.TryGetValue(transitionCode, out var transition))
                throw new InvalidOperationException(
                    $"Invalid Transition '{transitionCode.Value}' for current UI state: {CurrentState.Id}"
                );
            var from = CurrentState;
            var to = transition.To;
            // The state changes before the first await, so while screens load, CurrentState and
            // GetValidTransitions already describe the target.
            CurrentState = to;
            var targets = new HashSet<IScreenId>();
            var screens = new Dictionary<IScreenId, IScreen>();
            foreach (var entry in to.Screens)
            {
                targets.Add(entry.ScreenId);
                var handle = _screenHandles[entry.ScreenId];
                // Screens carried over also go through GetScreen, which is how they receive the
                // new contexts. Add throws if a state lists the same id twice.
                screens.Add(handle.ScreenId, await handle.GetScreen(to.Context, transitionContext));
            }
            // Going from screens A and B to B and C leaves only A here; the handler then receives
            // B, C and A.
            var leaving = from.Screens.Where(entry => !targets.Contains(entry.ScreenId)).ToList();
            foreach (var entry in leaving)
            {
                var handle = _screenHandles[entry.ScreenId];
                screens.Add(
                    handle.ScreenId,
                    handle.ActiveScreen
                        ?? throw new InvalidOperationException("Screen which should be active has a null active screen")
                );
            }
            await transition.TransitionStrategy.Transition(_uiRoot, from, to, screens, transitionContext);
            // Releasing any earlier would take a screen from the handler while it may still be
            // hiding it.
            foreach (var entry in leaving)
                _screenHandles[entry.ScreenId].ReleaseScreen();
        }
        catch (Exception error)
        {
            Motor.Log.Exception(error);
            throw;
        }
    }
}
