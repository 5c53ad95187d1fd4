namespace Corvane.AdMediation.DebugPanels;

/// <summary>The crash-reporting library's test hooks.</summary>
public static class CrashlyticsNativeBridge
{
    public static bool isOn = true;

    public static string DidCrashOnPreviousExecution() => "unknown_not_implemented";

    /// <summary>Ends the process at once, leaving a crash report behind, as a native crash would.</summary>
    public static void Debug_ForceCrash()
    {
        if (isOn)
            Environment.FailFast("A test crash asked for on the ad page of the developer tools.");
    }
}
