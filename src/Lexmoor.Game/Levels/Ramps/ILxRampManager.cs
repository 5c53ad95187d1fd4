namespace LexmoorSolitaire;

/// <summary>Decides which ramps the main path and the mastery levels are played from.</summary>
public interface ILxRampManager
{
    LxRampRegistry Registry { get; }

    Task InitializeAsync();

    /// <summary>Chooses again, by the ramp options and by what is on the device, and loads a newly chosen ramp.</summary>
    Task TrySwitchRampAsync();

    /// <summary>None before the manager is initialised.</summary>
    LxRampHandler? GetActiveRampHandler(bool isMastery);

    ILxRamp GetMainPathRamp();

    /// <summary>What should be downloaded for the ramps that are waited for, for a level, and for the replay layouts.</summary>
    List<string> GetAssetKeys(bool isMastery, int levelIndex);
}
