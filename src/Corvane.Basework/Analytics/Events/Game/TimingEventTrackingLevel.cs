namespace Corvane.Basework;

/// <summary>How much timing detail is wanted; events above the service's level are dropped.</summary>
public enum TimingEventTrackingLevel
{
    required,
    detail,
}
