/*
 * Adds little more than a factory to the shared resource builder, which checks the context at
 * construction and the balances in WithBalances. Build does not ask for balances, so an event
 * without them can be built.
 */
namespace Corvane.Basework;

/// <summary>Builds a <see cref="ResourceSnapshotEvent"/>.</summary>
public sealed class ResourceSnapshotEventBuilder
    : ResourceEventBuilder<ResourceSnapshotEvent, ResourceSnapshotEventBuilder>
{
    private ResourceSnapshotEventBuilder(string context)
        : base(context) { }

    public static ResourceSnapshotEventBuilder Create(string context) => new(context);

    [AnalyticsTestEventCreator(12)]
    public static Task<AnalyticEvent[]> CreateResourceSnapshotEventTestEvents(int startEventNumber) =>
        TestEvents(startEventNumber, Create("debugpanel").WithBalances([new ResourceKeyValue("debugpanel", 1337)]));
}
