namespace LexmoorSolitaire;

/// <summary>Reports how long the boot and screen transitions take, and how smoothly screens run.</summary>
/// <remarks>A <c>state</c> is the class name of the calling state.</remarks>
public interface ILxPerformanceAnalytics
{
    void StartHomeScreenMeasurement(string state);

    void StopHomeScreenMeasurement(string state);

    void OnLevelEnter(string levelId);

    void OnLevelEnd();

    void OnBootStart();

    /// <summary>Only the first call of a run counts.</summary>
    void OnBootEnd(string state, int currentLevel);

    /// <summary>Ends the transition that is running, if any.</summary>
    void StartTransition(string transitionName, string state);

    void StopTransition(string state);

    /// <summary>Counts this frame in the running measurements.</summary>
    void Update();
}
