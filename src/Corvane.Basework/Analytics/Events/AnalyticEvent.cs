/*
 * Base of the analytics events, which keeps their content in one ordered dictionary, EventData.
 * The properties are typed accessors over it, keyed by their own names, so renaming one changes
 * the JSON that is sent. ToJson and ToUtf8Json share WriteJson, which writes that dictionary and
 * nothing else; HasPiiData, held in a plain property, is therefore not part of the output. Clone
 * makes a separate copy that can be filled in while the caller's event stays as it was.
 */
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>One analytics event; its properties are named exactly as the keys they have on the wire.</summary>
[JsonConverter(typeof(EventParametersJsonConverter))]
public abstract class AnalyticEvent
{
    /// <summary>
    /// The name becomes the first entry and is protected, so a later write to it through EventData
    /// is logged and ignored. The key comes from the parameter's name, which must stay the same as
    /// the property's for the getter to find it. A null name is still stored, as an entry with an
    /// empty value.
    /// </summary>
    protected AnalyticEvent(string? eventName) => EventData.AddReadOnly(nameof(eventName), eventName);

    /// <summary>
    /// The setter is there for Clone, which must replace the dictionary it has copied by reference.
    /// </summary>
    public AnalyticDataDict EventData { get; private set; } = [];

    /// <summary>The event holds personal data, and waits on the device until the consent flow has a result.</summary>
    public bool HasPiiData { get; set; }

    public string? eventName => EventData.GetString(nameof(eventName));
    /// <summary>
    /// Like the other properties with an internal setter, this can be assigned only from within the
    /// assembly. Assigning null removes the entry, so the key is then absent from the JSON and not
    /// written as null.
    /// </summary>
    public string? eventId
    {
        get => EventData.GetString(nameof(eventId));
        internal set => EventData.SetString(nameof(eventId), value);
    }
    public string? eventTimestamp
    {
        get => EventData.GetString(nameof(eventTimestamp));
        internal set => EventData.SetString(nameof(eventTimestamp), value);
    }
    public string? eventDeviceTimestamp
    {
        get => EventData.GetString(nameof(eventDeviceTimestamp));
        internal set => EventData.SetString(nameof(eventDeviceTimestamp), value);
    }
    public int? eventTimezone
    {
        get => EventData.GetInt(nameof(eventTimezone));
        internal set => EventData.SetInt(nameof(eventTimezone), value);
    }
    public string? eventSource
    {
        get => EventData.GetString(nameof(eventSource));
        internal set => EventData.SetString(nameof(eventSource), value);
    }
    /// <summary>
    /// Assigning an int such as 5 widens it to a long before it is stored, which is what GetLong
    /// needs. Putting an int under this key directly in EventData would make the getter throw
    /// InvalidCastException.
    /// </summary>
    public long? eventSequenceId
    {
        get => EventData.GetLong(nameof(eventSequenceId));
        internal set => EventData.SetLong(nameof(eventSequenceId), value);
    }
    public string? appPlatform
    {
        get => EventData.GetString(nameof(appPlatform));
        internal set => EventData.SetString(nameof(appPlatform), value);
    }
    public string? appVersion
    {
        get => EventData.GetString(nameof(appVersion));
        internal set => EventData.SetString(nameof(appVersion), value);
    }
    public long? appBuildNumber
    {
        get => EventData.GetLong(nameof(appBuildNumber));
        internal set => EventData.SetLong(nameof(appBuildNumber), value);
    }
    public string? appBuildChannel
    {
        get => EventData.GetString(nameof(appBuildChannel));
        internal set => EventData.SetString(nameof(appBuildChannel), value);
    }
    public string? playerId
    {
        get => EventData.GetString(nameof(playerId));
        internal set => EventData.SetString(nameof(playerId), value);
    }
    public string? syntheticDeviceId
    {
        get => EventData.GetString(nameof(syntheticDeviceId));
        internal set => EventData.SetString(nameof(syntheticDeviceId), value);
    }
    public string? installId
    {
        get => EventData.GetString(nameof(installId));
        internal set => EventData.SetString(nameof(installId), value);
    }
    public string? clientSessionId
    {
        get => EventData.GetString(nameof(clientSessionId));
        internal set => EventData.SetString(nameof(clientSessionId), value);
    }
    public string? levelInstanceId
    {
        get => EventData.GetString(nameof(levelInstanceId));
        internal set => EventData.SetString(nameof(levelInstanceId), value);
    }
    public string? language
    {
        get => EventData.GetString(nameof(language));
        internal set => EventData.SetString(nameof(language), value);
    }
    public string? country
    {
        get => EventData.GetString(nameof(country));
        internal set => EventData.SetString(nameof(country), value);
    }
    public string? deviceOsVersion
    {
        get => EventData.GetString(nameof(deviceOsVersion));
        internal set => EventData.SetString(nameof(deviceOsVersion), value);
    }
    public string? deviceModel
    {
        get => EventData.GetString(nameof(deviceModel));
        internal set => EventData.SetString(nameof(deviceModel), value);
    }
    public string? deviceType
    {
        get => EventData.GetString(nameof(deviceType));
        internal set => EventData.SetString(nameof(deviceType), value);
    }
    public string? currentScreenName
    {
        get => EventData.GetString(nameof(currentScreenName));
        internal set => EventData.SetString(nameof(currentScreenName), value);
    }
    public string? currentScreenCategory
    {
        get => EventData.GetString(nameof(currentScreenCategory));
        internal set => EventData.SetString(nameof(currentScreenCategory), value);
    }

    /// <summary>
    /// Converted from the stored list at each read, so keep the result when using it repeatedly.
    /// Replacing an element of the returned array does not change the event; assign a whole array
    /// for that.
    /// </summary>
    public RemoteConfigRevision[]? remoteConfig
    {
        get => RemoteConfigRevision.FromList(EventData.GetList(nameof(remoteConfig)));
        internal set => EventData.SetList(nameof(remoteConfig), RemoteConfigRevision.ToList(value));
    }

    /// <summary>JSON text, which travels as an escaped string and not as a nested object.</summary>
    public string? metadata
    {
        get => EventData.GetString(nameof(metadata));
        // The text is stored as given, without checking that it is valid JSON.
        set => EventData.SetString(nameof(metadata), value);
    }

    /// <summary>
    /// Write-only. The object is serialized at the moment of assignment, so changing it afterwards
    /// has no effect on the event. If the serializer returns null, any earlier metadata is removed.
    /// </summary>
    public object? metadataFromObject
    {
        set => metadata = SerializationUtil.TrySerializeAsObject(value, "WithMetadata. Error converting metadata: ");
    }

    /// <summary>
    /// Uses the same writer as the UTF-8 form, so a change to WriteJson reaches both.
    /// </summary>
    public string ToJson() => SerializationUtil.Write(WriteJson);

    /// <summary>What <see cref="ToJson"/> writes, as UTF-8.</summary>
    internal byte[] ToUtf8Json() => SerializationUtil.WriteUtf8(WriteJson);

    /// <summary>
    /// WriteProperties is given an object that is already open, so the enclosing braces are written
    /// here.
    /// </summary>
    private void WriteJson(JsonWriter writer)
    {
        writer.WriteStartObject();
        AnalyticDataDictJsonConverter.WriteProperties(writer, EventData);
        writer.WriteEndObject();
    }

    // The copy is what the processors stamp, with twenty to thirty entries in all.
    private const int StampedCapacity = 32;

    /// <summary>An event of the same type and flags that shares no data with this one.</summary>
    internal AnalyticEvent Clone()
    {
        // Keeps the runtime type and copies fields shallowly, so for a moment both events hold the
        // same dictionary. The next line ends that for EventData only: a subclass with mutable
        // state in a field of its own would still share it with the clone.
        var clone = (AnalyticEvent)MemberwiseClone();
        // The copy also takes over the protected keys, so the event name stays read-only in the
        // clone. An event with 12 entries gets room for 32, one with 40 gets room for 40.
        clone.EventData = EventData.DeepClone(StampedCapacity);
        return clone;
    }
}
