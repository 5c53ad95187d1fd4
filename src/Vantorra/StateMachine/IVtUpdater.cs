namespace Vantorra;

/// <summary>A state that is updated once a frame while it is active.</summary>
public interface IVtUpdater
{
    /// <summary>The machine sets this on start and resume and clears it on pause and stop; the state may do so in between.</summary>
    bool UpdateEnabled { get; set; }

    void Update();
}
