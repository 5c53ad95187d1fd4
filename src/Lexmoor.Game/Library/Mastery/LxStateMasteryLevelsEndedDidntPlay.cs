namespace LexmoorSolitaire;

/// <summary>Ends a mastery contest in which no level was won.</summary>
public sealed class LxStateMasteryLevelsEndedDidntPlay : LxStateMasteryDialog<LxMasteryLevelsEndedDidntPlay>;
