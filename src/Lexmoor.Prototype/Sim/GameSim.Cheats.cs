namespace LexmoorPrototype;

/// <summary>
/// The debug hooks of the rules model. They change nothing here: the developer screen wins, loses and sets letters
/// through the board and the cheat manager, which keep the views in step with the cards.
/// </summary>
public sealed partial class GameSim
{
    public void DebugPrintNextValid() { }

    public void CheatCurrentLevelStars(int stars) { }

    public void CheatFinishLevel() { }

    public void CheatLoseLevel() { }

    /// <returns>Always false: no letter is changed.</returns>
    public bool CheatSetLetter(GameSimCard gameSimCard) => false;
}
