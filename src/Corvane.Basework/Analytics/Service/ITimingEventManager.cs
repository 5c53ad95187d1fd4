namespace Corvane.Basework;

/// <summary>Lets the game choose how much timing detail is tracked and restart a timing group.</summary>
public interface ITimingEventManager
{
    TimingEventTrackingLevel GetTrackingLevel();
    void SetTrackingLevel(TimingEventTrackingLevel trackingLevel);
    void Reset(string group);
}
