namespace LexmoorSolitaire;

/// <summary>A state that says whether the level's timers advance while it is active.</summary>
public interface ILxPuzzleStateTickTimer
{
    bool TickGameTimer { get; }
}
