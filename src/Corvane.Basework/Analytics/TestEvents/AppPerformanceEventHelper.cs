/*
 * Creates a performance profile, waits one second and turns the profile into a single event, or
 * into none when the wait does not resume on the main thread.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>Makes the sample performance event, which has no builder.</summary>
public static class AppPerformanceEventHelper
{
    [AnalyticsTestEventCreator(3)]
    public static async Task<AnalyticEvent[]> CreateAppPerformanceTestEvents(int startEventNumber)
    {
        var profile = new AppPerformanceProfile("debugpanel", TestEventMetadata.For(startEventNumber));
        await Task.Delay(TimeSpan.FromSeconds(1), Time.Provider);
        // Checked after the await, because without a synchronization context the method can resume
        // on a pool thread.
        if (SyncContextHelper.IsOnMainThread)
            return [profile.CreateAnalyticEventFromProfile(metadata: null)];

        CoreLog.LogWarning(
            "Tried to create test app performance event but it needs to be created on the main thread. Skipping..."
        );
        return [];
    }
}
