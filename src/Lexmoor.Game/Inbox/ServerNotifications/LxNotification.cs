using System.Globalization;
using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The game's copy of one server notification, with its payload text taken out of its content.</summary>
public sealed class LxNotification
{
    public LxNotification(
        string id,
        int typeCode,
        bool persistent,
        string content,
        string subject,
        string senderId,
        string createTime
    )
    {
        (Id, TypeCode, Persistent, Subject, SenderId) = (id, typeCode, persistent, subject, senderId);
        CreateTime = DateTime.Parse(createTime, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        Content =
            JsonConvert.DeserializeObject<LxNotificationContent>(content)
            ?? throw new JsonException("The notification has no content.");
        Data = Content.Data ?? throw new JsonException("The notification's content has no data.");
    }

    public LxNotification(ServerNotification notification)
        : this(
            notification.Id,
            notification.Code,
            notification.Persistent,
            notification.Content,
            notification.Subject,
            notification.SenderId,
            notification.CreateTime
        ) { }

    public string Id { get; }
    public int TypeCode { get; }
    public bool Persistent { get; }
    public LxNotificationContent Content { get; }
    public string Subject { get; }
    public string SenderId { get; }
    public DateTime CreateTime { get; }

    /// <summary>The JSON text of the payload.</summary>
    public string Data { get; }

    /// <exception cref="JsonException">When the payload does not read as a <typeparamref name="T"/>.</exception>
    public T GetData<T>() =>
        JsonConvert.DeserializeObject<T>(Data, LxInboxJson.Settings)
        ?? throw new JsonException($"The notification {Id} has no payload.");

    /// <summary>The content of a notification: an object whose "data" is a string.</summary>
    public sealed class LxNotificationContent
    {
        [JsonProperty("data")]
        [JsonConverter(typeof(StringOnlyConverter))]
        public string? Data { get; set; }
    }

    /// <summary>Reads a JSON string and nothing else: the reader would otherwise take a number or a flag as its text.</summary>
    private sealed class StringOnlyConverter : JsonConverter<string?>
    {
        public override string? ReadJson(
            JsonReader reader,
            Type objectType,
            string? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        ) =>
            reader.TokenType switch
            {
                JsonToken.String => (string?)reader.Value,
                JsonToken.Null => null,
                _ => throw new JsonSerializationException($"\"data\" is a {reader.TokenType}, not a string."),
            };

        public override bool CanWrite => false;

        public override void WriteJson(JsonWriter writer, string? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
