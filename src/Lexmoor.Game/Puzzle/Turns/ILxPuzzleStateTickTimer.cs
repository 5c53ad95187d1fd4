namespace LexmoorSolitaire;

/// <summary>
/// A state of the level, which says whether the level's timers advance while it is active. A state of the level that
/// only declares it, such as a dialog of the level, holds them; a state of any other kind lets them run.
/// </summary>
public interface ILxPuzzleStateTickTimer
{
    bool TickGameTimer => false;
}
