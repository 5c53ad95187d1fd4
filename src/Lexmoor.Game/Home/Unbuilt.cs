namespace LexmoorSolitaire;

/// <summary>A dialog that closes at once.</summary>
public abstract class IdleDialogState : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}

/// <summary>A screen that leads straight back home.</summary>
public abstract class IdleScreenState : LxStateHomeInputGroup
{
    protected override void OnStart(VtState? previous) => ExitToHomeTab();
}
