/*
 * Collects analytics events in memory for tests to inspect; AppTest installs one in the app. With
 * Fails set, Track and LevelComplete throw, while the other reporting calls do nothing.
 */
using Corvane.Basework;

namespace LexmoorSolitaire.Tests;

/// <summary>Keeps the events that the game reports, or fails on each.</summary>
public sealed class RecordingReporter : ILxAnalyticsReporter
{
    public List<AnalyticEvent> Events { get; } = [];
    public bool Fails { get; set; }

    public string Track(AnalyticEvent? analyticEvent)
    {
        // Comes before the event is added, so a failed call leaves no record.
        FailIfAsked();
        Events.Add(analyticEvent!);
        return "";
    }

    public void LevelComplete(int levelNum) => FailIfAsked();

    public void ApplicationInteractive(VtLogger? logger = null) { }

    public void TrackMilestone(string name, bool preReadyStateOnly, VtLogger? logger = null) { }

    public void AnyLevelComplete() { }

    private void FailIfAsked()
    {
        if (Fails)
            throw new InvalidOperationException("Analytics is broken.");
    }
}
