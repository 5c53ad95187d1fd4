using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The level that the pre-game screen offers, and whether it comes at the end of another.</summary>
public sealed record PreGameScreenTransitionContext(
    int LevelNumber,
    PreGameScreenTransitionContext.Context CurrentContext = PreGameScreenTransitionContext.Context.None
) : ITransitionContext
{
    public enum Context
    {
        None = 0,
        EndOfLevel = 1,
    }
}
