/*
 * Builds the first-boot event from the install data passed in and the package names that the
 * platform reports. Create gathers everything in one go, with StoreOf mapping a package to a store
 * label, so the builder it returns is already filled.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>Builds a <see cref="FirstBootEvent"/>, on the main thread only.</summary>
public sealed class FirstBootEventBuilder : AnalyticEventBuilder<FirstBootEvent, FirstBootEventBuilder>
{
    private FirstBootEventBuilder(FirstBootEvent instance)
        : base(instance) { }

    public static FirstBootEventBuilder Create(DateTime installTimestamp, bool installIdOverridden)
    {
        // Comes first, so that a call from another thread is caught before the platform is
        // queried.
        SyncContextHelper.AssertIsOnMainThread();
        var installing = DeviceUtilities.InstallingPackageName;
        var initiating = DeviceUtilities.InitiatingPackageName;
        // The initiating package counts only if the installing one is null or empty: with no
        // installer and com.amazon.venezia as initiator, the store is "Amazon".
        return new(
            new FirstBootEvent
            {
                firstBootTimestamp = installTimestamp,
                installIdOverridden = installIdOverridden,
                installSource = Application.IsDevelopment ? "developerbuild" : "unknown",
                installingPackage = installing,
                initiatingPackage = initiating,
                detectedStore = StoreOf(string.IsNullOrEmpty(installing) ? initiating : installing),
            }
        );
    }

    [AnalyticsTestEventCreator]
    public static Task<AnalyticEvent[]> CreateFirstBootEventTestEvents(int startEventNumber)
    {
        // Tests the thread instead of asserting, so that off the main thread the result is a
        // warning and no first-boot builders.
        if (SyncContextHelper.IsOnMainThread)
            return TestEvents(
                startEventNumber,
                Create(Time.UtcNow, installIdOverridden: false),
                Create(Time.UtcNow.AddDays(-1), installIdOverridden: true)
            );

        CoreLog.LogWarning(
            "Tried to create test first boot event but it needs to be created on the main thread. Skipping..."
        );
        return TestEvents(startEventNumber);
    }

    /// <summary>
    /// Matches whole names, case included; null or an unlisted package gives "Unknown".
    /// </summary>
    private static string StoreOf(string? package) =>
        package switch
        {
            "com.android.vending" => "Google",
            "com.amazon.venezia" => "Amazon",
            "com.sec.android.app.samsungapps" => "Samsung",
            "com.huawei.appmarket" => "Huawei",
            _ => "Unknown",
        };
}
