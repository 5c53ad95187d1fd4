namespace LexmoorSolitaire;

/// <summary>The kinds of change that the rules ask the view to show.</summary>
public enum LxPuzzleViewOpcode
{
    MoveCard = 0,
    AddCardToTableau = 1,
    RandoLetterActivate = 2,
    KeyFlyToUnlock = 3,
    LengthLockRemoved = 4,
    LengthLockTaunt = 5,
    LengthLockAnticipationLoopStart = 6,
    LengthLockAnticipationLoopStop = 7,
    DestroyCard = 8,
    InflationCardIncreased = 9,
    DeflationCardDecreased = 10,
    LockUnlockChanged = 11,
}
