namespace Corvane.DebugPanels.Vars;

/// <summary>A named value that a developer tunes in the debug overlay.</summary>
public interface IDebugVar
{
    string Name { get; }

    /// <summary>The preference under which the value is kept, if it is.</summary>
    string PersistKey { get; }
    bool IsPersistedBetweenSessions { get; }

    IMenuDebugControl CreateControl();
}
