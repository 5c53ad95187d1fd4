namespace Corvane.Basework;

/// <summary>Switches for the debug pages.</summary>
public interface IIdentityServiceDebugging
{
    bool IsAutoDeviceLoginDisabledForReboot { get; set; }

    void DeleteIOSPublisherId();
}
