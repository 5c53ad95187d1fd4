using Corvane.Trellis;
using Corvane.Trellis.Implementations;

namespace LexmoorPrototype;

/// <summary>Builds the state machine from the graph document.</summary>
public static class TrellisUIManagerFactory
{
    /// <exception cref="InvalidOperationException">The graph names a state twice, or a state that does not exist.</exception>
    public static UIManager Create(Node uiRoot, UIStatesConfig config, IEnumerable<IScreenHandle> handles)
    {
        var states = new Dictionary<string, UIState>();
        foreach (var state in config.States)
        {
            var screens = (
                state.Screens ?? throw new InvalidOperationException($"State '{state.Id}' lists no screens.")
            )
                .Select(id => (IScreenState)new ScreenState(id, state.Context))
                .ToList();
            if (!states.TryAdd(state.Id, new UIState(state.Id, screens, state.Context)))
                throw new InvalidOperationException($"Two states are called '{state.Id}'.");
        }
        var handler = new PrototypeTransitionHandler();
        foreach (var state in config.States)
        foreach (
            var transition in state.Transitions
                ?? throw new InvalidOperationException($"State '{state.Id}' has no transitions.")
        )
        {
            if (!states.TryGetValue(transition.State, out var target))
                throw new InvalidOperationException(
                    $"State '{state.Id}' leads to '{transition.State}', which does not exist."
                );
            states[state.Id].AddTransition(transition.Transition!, target, handler);
        }
        if (!states.TryGetValue(config.InitialState, out var start))
            throw new InvalidOperationException($"There is no starting state '{config.InitialState}'.");
        return new UIManager(uiRoot, start, handles);
    }
}
