namespace LexmoorSolitaire;

/// <summary>Ends a mastery contest in which levels were won.</summary>
public sealed class LxStateMasteryLevelsEnd : LxStateMasteryDialog<LxMasteryLevelsEndDialog>
{
    protected override void OnStart(VtState? previous)
    {
        Dialog.ShowDiplomas(Player.MasteryLevels.CurrentContestNumCompletedLevels);
        base.OnStart(previous);
    }
}
