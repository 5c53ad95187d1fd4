namespace LexmoorSolitaire;

/// <summary>The moment between two turns of a regular level.</summary>
public sealed class LxStatePuzzleTurnStart : LxStatePuzzleGroup
{
    public override bool TickGameTimer => true;

    protected override void OnStart(VtState? previous) => StartNextState<LxStatePuzzleUserInput>();
}
