namespace Corvane.Trellis;

/// <summary>A whole description of what is on screen: the screens bottom first, and where each code leads.</summary>
public interface IUIState
{
    string Id { get; }
    IReadOnlyList<IScreenState> Screens { get; }
    IReadOnlyDictionary<ITransitionCode, ITransition> Transitions { get; }
    IScreenStateContext? Context { get; }
}
