/*
 * Reads the machine afresh from GameFacts on each call and matches states by exact class name, so
 * a base class's name finds nothing.
 */
namespace Lexmoor.Pilot;

/// <summary>The game's states, by the names of their classes.</summary>
internal static class States
{
    public static VtState? Active =>
        GameFacts.StateMachine is { Started: true } machine ? machine.GetActiveState().State : null;

    /// <summary>
    /// Parallel states count even while the machine is not started and Active is null.
    /// </summary>
    public static bool IsCurrent(string name) =>
        Active?.GetType().Name == name
        || (GameFacts.StateMachine?.ParallelStates.Any(state => state.GetType().Name == name) ?? false);

    /// <summary>As in "Game > Modal > TopModal + Parallel".</summary>
    public static string Describe()
    {
        if (GameFacts.StateMachine is not { GameState: { } game } machine)
            return "not started";
        // Reversed, then led by the game state: modals enumerated as B, A under G read "G > A >
        // B".
        var stack = string.Join(
            " > ",
            machine.ModalStates.Reverse().Prepend(game).Select(state => state.GetType().Name)
        );
        return string.Join(" + ", machine.ParallelStates.Select(state => state.GetType().Name).Prepend(stack));
    }
}
