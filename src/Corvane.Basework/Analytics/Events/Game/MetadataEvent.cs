namespace Corvane.Basework;

/// <summary>A free group and action with a JSON payload.</summary>
public sealed class MetadataEvent() : AnalyticEvent(EventName)
{
    public const string EventName = "metadata";

    public string? groupName
    {
        get => EventData.GetString(nameof(groupName));
        set => EventData.SetString(nameof(groupName), value);
    }
    public string? actionName
    {
        get => EventData.GetString(nameof(actionName));
        set => EventData.SetString(nameof(actionName), value);
    }
    public string? jsonData
    {
        get => EventData.GetString(nameof(jsonData));
        set => EventData.SetString(nameof(jsonData), value);
    }
}

/// <summary>Builds a <see cref="MetadataEvent"/>.</summary>
public sealed class MetadataEventBuilder() : AnalyticEventBuilder<MetadataEvent, MetadataEventBuilder>(new())
{
    public static MetadataEventBuilder Create(string? group, string? action) =>
        new MetadataEventBuilder().With(e => (e.groupName, e.actionName) = (group, action));

    public static MetadataEventBuilder Create(string? group, string? action, object? objectToSerializeAsJsonData) =>
        Create(group, action).WithJsonData(objectToSerializeAsJsonData);

    public MetadataEventBuilder WithJsonData(object? objectToSerializeAsJsonData) =>
        WithJsonData(
            objectToSerializeAsJsonData as string ?? SerializationUtil.SerializeObject(objectToSerializeAsJsonData)
        );

    public MetadataEventBuilder WithJsonData(string? jsonData) => With(e => e.jsonData = jsonData);

    [AnalyticsTestEventCreator(10)]
    public static Task<AnalyticEvent[]> CreateMetadataEventTestEvents(int startEventNumber) =>
        TestEvents(startEventNumber, Create("debugpanel", "debugpanel", TestEventMetadata.For(startEventNumber)));
}
