namespace Corvane.Trellis.Implementations;

/// <summary>A state of the graph.</summary>
public sealed class UIState(string id, IReadOnlyList<IScreenState> screens, IScreenStateContext? context) : IUIState
{
    private readonly Dictionary<ITransitionCode, ITransition> _transitions = [];

    public string Id => id;
    public IReadOnlyList<IScreenState> Screens => screens;
    public IReadOnlyDictionary<ITransitionCode, ITransition> Transitions => _transitions;
    public IScreenStateContext? Context => context;

    /// <exception cref="ArgumentException">The state has a transition for that code already.</exception>
    public void AddTransition(ITransitionCode code, IUIState to, ITransitionHandler strategy) =>
        _transitions.Add(code, new Transition(to, strategy));
}
