namespace Corvane.Basework;

/// <summary>Gives services the engine's frame tick and application events, in the order in which they registered.</summary>
public interface IBWMotorController
{
    void RegisterUpdateListener(Action action);
    void UnregisterUpdateListener(Action action);
    void RegisterApplicationFocusListener(Action<bool> action);
    void UnregisterApplicationFocusListener(Action<bool> action);
    void RegisterApplicationPauseListener(Action<bool> action);
    void UnregisterApplicationPauseListener(Action<bool> action);
    void RegisterApplicationQuitListener(Action action);
    void UnregisterApplicationQuitListener(Action action);
    void RegisterLowMemoryWarningListener(Action action);
    void UnregisterLowMemoryWarningListener(Action action);
}
