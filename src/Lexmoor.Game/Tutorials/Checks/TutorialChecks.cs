/*
 * Builds the exception for a check without a next state, and leaves throwing to the caller.
 */
namespace LexmoorSolitaire;

/// <summary>What all check states share.</summary>
public static class TutorialChecks
{
    public static InvalidOperationException NoNextState(VtState check, string verb = "start") =>
        new($"Cannot {verb} {check.GetType().Name} without nextState being set.");
}
