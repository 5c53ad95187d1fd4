namespace LexmoorSolitaire;

/// <summary>A service that finishes starting in the background.</summary>
public interface ILxService
{
    bool IsReady { get; }

    /// <summary>Fails when the service could not start.</summary>
    Task WaitForReady();
}
