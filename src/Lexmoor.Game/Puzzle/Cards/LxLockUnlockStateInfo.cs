namespace LexmoorSolitaire;

/// <summary>The rhythm of a shutter.</summary>
public sealed record LxLockUnlockStateInfo(int LockedStateNumTurns, int UnlockedStateNumTurns, bool StartLocked);
