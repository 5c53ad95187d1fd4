using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Where the game hands in its analytics events and milestones.</summary>
public interface ILxAnalyticsReporter
{
    /// <summary>The id the platform gave the event, "" when it dropped it, or null when nothing stands behind this reporter.</summary>
    string? Track(AnalyticEvent? analyticEvent);

    void ApplicationInteractive(VtLogger? logger = null);

    void TrackMilestone(string name, bool preReadyStateOnly, VtLogger? logger = null);

    /// <summary>The first completion of a main-path level, counted from 1.</summary>
    void LevelComplete(int levelNum);

    void AnyLevelComplete();
}
