/*
 * Fills the group, action and payload of one metadata event; the payload may come as an object or
 * as finished text, and both ways end in the string overload.
 */
namespace Corvane.Basework;

/// <summary>Builds a <see cref="MetadataEvent"/>.</summary>
public sealed class MetadataEventBuilder() : AnalyticEventBuilder<MetadataEvent, MetadataEventBuilder>(new())
{
    public static MetadataEventBuilder Create(string? group, string? action) =>
        new MetadataEventBuilder().With(e => (e.groupName, e.actionName) = (group, action));

    public static MetadataEventBuilder Create(string? group, string? action, object? objectToSerializeAsJsonData) =>
        Create(group, action).WithJsonData(objectToSerializeAsJsonData);

    /// <summary>
    /// A string counts as finished JSON and is stored unchanged, since serialising it again would
    /// wrap it in quotes and escape its content. The argument is typed as string, so this calls the
    /// overload below and not itself.
    /// </summary>
    public MetadataEventBuilder WithJsonData(object? objectToSerializeAsJsonData) =>
        WithJsonData(
            objectToSerializeAsJsonData as string ?? SerializationUtil.SerializeObject(objectToSerializeAsJsonData)
        );

    public MetadataEventBuilder WithJsonData(string? jsonData) => With(e => e.jsonData = jsonData);

    [AnalyticsTestEventCreator(10)]
    public static Task<AnalyticEvent[]> CreateMetadataEventTestEvents(int startEventNumber) =>
        TestEvents(startEventNumber, Create("debugpanel", "debugpanel", TestEventMetadata.For(startEventNumber)));
}
