namespace Corvane.Basework;

/// <summary>The balances of all tracked resources at one moment.</summary>
public sealed class ResourceSnapshotEvent() : ResourceEvent(EventName)
{
    public const string EventName = "resourceSnapshot";
}
