using System.Buffers;
using System.Globalization;
using System.Text;
using Lexmoor.Services;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Serialises the objects that events carry as JSON text, with dates in the analytics timestamp form.</summary>
public static class SerializationUtil
{
    public static JsonSerializerSettings SerializerSettings { get; } =
        new() { DateFormatString = BWHelpers.BQ_TIMESTAMP_FORMAT, ContractResolver = PlainJson.Contracts };

    // Made from the settings once, rather than for each object: every level event carries one.
    private static readonly JsonSerializer Serializer = JsonSerializer.CreateDefault(SerializerSettings);

    public static string SerializeObject(object? obj) => Write(writer => Serializer.Serialize(writer, obj));

    public static object? DeserializeObject(string json, Type type) => JsonConvert.DeserializeObject(json, type);

    public static T? DeserializeObject<T>(string json) => JsonConvert.DeserializeObject<T>(json);

    /// <summary>The JSON of a value that is written as an object; null, and a line in the log, for any other.</summary>
    public static string? TrySerializeAsObject(object? obj, string errorPrefix)
    {
        try
        {
            return BWHelpers.ConvertsToJsonObject(obj, logWarnings: true) ? SerializeObject(obj) : null;
        }
        catch (Exception error)
        {
            CoreLog.LogError(errorPrefix + error.Message);
            return null;
        }
    }

    // Larger builders are let go, so that one huge event does not stay in memory for good.
    private const int KeptBuilderCapacity = 64 * 1024;

    // Every event is written as it is tracked, so the builder is kept from one to the next and only the finished text
    // is new. A write inside a write finds none kept and makes its own.
    [ThreadStatic]
    private static StringBuilder? _keptBuilder;

    internal static string Write(Action<JsonWriter> write) => Write(write, static builder => builder.ToString());

    /// <summary>The same text as <see cref="Write(Action{JsonWriter})"/>, as UTF-8 without a byte order mark.</summary>
    /// <remarks>A queued event is kept so until it is stored and sent: half the size of its text, for English.</remarks>
    internal static byte[] WriteUtf8(Action<JsonWriter> write) => Write(write, ToUtf8);

    private static T Write<T>(Action<JsonWriter> write, Func<StringBuilder, T> finish)
    {
        var builder = _keptBuilder ?? new StringBuilder(1024);
        _keptBuilder = null;
        try
        {
            using var text = new StringWriter(builder, CultureInfo.InvariantCulture);
            using (var writer = new JsonTextWriter(text) { ArrayPool = SharedChars.Instance })
                write(writer);
            return finish(builder);
        }
        finally
        {
            builder.Clear();
            if (builder.Capacity <= KeptBuilderCapacity)
                _keptBuilder = builder;
        }
    }

    // Through one borrowed run of characters, since a character and its surrogate pair may lie in different chunks.
    private static byte[] ToUtf8(StringBuilder builder)
    {
        var chars = ArrayPool<char>.Shared.Rent(builder.Length);
        try
        {
            var text = chars.AsSpan(0, builder.Length);
            builder.CopyTo(0, text, text.Length);
            var bytes = new byte[Encoding.UTF8.GetByteCount(text)];
            Encoding.UTF8.GetBytes(text, bytes);
            return bytes;
        }
        finally
        {
            ArrayPool<char>.Shared.Return(chars);
        }
    }

    /// <summary>Lends the writer its scratch buffers, for escaped text and numbers, from the shared pool.</summary>
    private sealed class SharedChars : IArrayPool<char>
    {
        public static readonly SharedChars Instance = new();

        public char[] Rent(int minimumLength) => ArrayPool<char>.Shared.Rent(minimumLength);

        public void Return(char[]? array)
        {
            if (array is not null)
                ArrayPool<char>.Shared.Return(array);
        }
    }
}
