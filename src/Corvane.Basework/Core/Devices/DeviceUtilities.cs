using Motor;

namespace Corvane.Basework;

/// <summary>The facts that events report about a phone, with the stand-in values of a desktop.</summary>
public static class DeviceUtilities
{
    public static string InstallingPackageName => "Editor";
    public static string InitiatingPackageName => "Editor";

    /// <summary>Seconds since the game started, the desktop standing in for a phone's time since it booted.</summary>
    public static double RealTimeSinceOSBoot => Time.RealElapsed;
    public static float ScreenWidthDp => Screen.PixelWidth;
    public static float ScreenHeightDp => Screen.PixelHeight;
    public static float ScreenDensity => 1;
    public static string NetworkOperatorName => "Editor Network";
    public static string SimOperatorName => "Editor SIM";
    public static int CellularConnectionState => 0;

    /// <summary>A desktop has no vendor id, and says so at once so that no login waits for one.</summary>
    public static Task<string?> GetDeviceVendorIdAsync() => Task.FromResult<string?>(null);
}
