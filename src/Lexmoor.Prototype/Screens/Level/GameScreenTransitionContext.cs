using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>A request to play a level; each request is its own object, so a repeat of the same level restarts it.</summary>
public sealed class GameScreenTransitionContext(int levelNumber) : ITransitionContext
{
    public int LevelNumber => levelNumber;
}
