using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Basework;

/// <summary>Writes an event met inside a larger object as its flat data.</summary>
public sealed class EventParametersJsonConverter : JsonConverter<AnalyticEvent>
{
    // Set while an event is written member by member, so that the writer does not come back here for that event.
    [ThreadStatic]
    private static bool disabled;

    private static bool Disabled
    {
        get => disabled;
        set => disabled = value;
    }

    public override bool CanRead => false;

    public override bool CanWrite => !Disabled;

    public override void WriteJson(JsonWriter writer, AnalyticEvent? value, JsonSerializer serializer) =>
        WriteJsonWithoutReflection(writer, value, serializer);

    /// <summary>The event's data entries as one object, null when it has none.</summary>
    public static void WriteJsonWithoutReflection(JsonWriter writer, AnalyticEvent? value, JsonSerializer serializer) =>
        AnalyticDataDictJsonConverter.WriteJson(writer, value?.EventData);

    /// <summary>
    /// The event's own members as the serializer writes any object, followed by those of its data entries that no
    /// member has written already.
    /// </summary>
    public static void WriteJsonUsingReflection(JsonWriter writer, AnalyticEvent value, JsonSerializer serializer)
    {
        JToken tree;
        using (new PushValue<bool>(true, () => Disabled, set => Disabled = set))
            tree = JToken.FromObject(value, serializer);
        if (tree is JObject members && value.EventData.Count > 0)
        {
            foreach (var (key, entry) in value.EventData)
            {
                if (entry.Value is null || members.ContainsKey(key))
                    continue;
                using var entryWriter = new JTokenWriter();
                AnalyticDataJsonConverter.WriteJson(entryWriter, entry.Value);
                members[key] = entryWriter.Token;
            }
        }
        tree.WriteTo(writer);
    }

    public override AnalyticEvent ReadJson(
        JsonReader reader,
        Type objectType,
        AnalyticEvent? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => throw new NotSupportedException("Analytic events are never read back.");

    /// <summary>Sets a value for as long as it is held, and puts the one before back when it is disposed.</summary>
    private readonly struct PushValue<T> : IDisposable
    {
        private readonly Action<T> _setValue;
        private readonly T _oldValue;

        public PushValue(T value, Func<T> getValue, Action<T> setValue)
        {
            (_setValue, _oldValue) = (setValue, getValue());
            setValue(value);
        }

        public void Dispose() => _setValue(_oldValue);
    }
}
