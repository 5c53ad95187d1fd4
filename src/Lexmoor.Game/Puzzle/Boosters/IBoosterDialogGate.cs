namespace LexmoorSolitaire;

/// <summary>Holds a booster's dialog back while no tutorial step is due for it.</summary>
public interface IBoosterDialogGate
{
    /// <summary>The dialog started, so it has to stop.</summary>
    bool IsHosting { get; }

    /// <summary>True when the dialog is to start.</summary>
    bool TryStartHosting();

    void Reset();
}
