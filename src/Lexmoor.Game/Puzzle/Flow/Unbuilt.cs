namespace LexmoorSolitaire;

/// <summary>A step of a level.</summary>
public sealed class LxStatePuzzleReset : LxStatePuzzleGroup
{
    protected override void OnStart(VtState? previous) { }
}

/// <summary>A step of a level.</summary>
public sealed class LxStatePuzzleExit : LxStatePuzzleGroup
{
    protected override void OnStart(VtState? previous) { }
}

/// <summary>A step of a level.</summary>
public sealed class LxStatePuzzleStart : LxStatePuzzleGroup
{
    protected override void OnStart(VtState? previous) { }
}

/// <summary>A step of a level.</summary>
public class LxStatePuzzleUserInput : LxStatePuzzleGroup
{
    protected override void OnStart(VtState? previous) { }
}

/// <summary>A step of a level.</summary>
public sealed class LxStatePuzzleTurnEnd : LxStatePuzzleGroup
{
    protected override void OnStart(VtState? previous) { }
}
