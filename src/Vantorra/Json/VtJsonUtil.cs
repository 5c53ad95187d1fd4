/*
 * Reads text and binary JSON into Newtonsoft tokens and converts dates and durations to and from
 * text. LoadEitherForm picks the binary or text reader by the file's name, while LoadAndParse
 * takes the text route whatever the name is. The object variants pass the token through
 * RequireObject, so a top-level array or plain value throws InvalidDataException naming the file.
 * The async variants run the same synchronous work through Background.Run.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantorra;

/// <summary>Loads and parses JSON documents, and gives dates and durations their JSON text form.</summary>
public static class VtJsonUtil
{
    /// <summary>Texts that look like dates stay texts. A blank document reads as an empty text node.</summary>
    public static JToken Parse(string jsonText)
    {
        // Null counts as blank too. The returned text node is no JObject, so ParseAsObject throws
        // on blank input where Parse does not.
        if (string.IsNullOrWhiteSpace(jsonText))
            return new JValue("");

        // By default Newtonsoft turns ISO date text into Date tokens, which RequireText would
        // reject because it takes only String nodes.
        using var reader = new JsonTextReader(new StringReader(jsonText))
        {
            DateParseHandling = DateParseHandling.None,
        };
        // ReadFrom would otherwise return a leading comment as the whole document. Text with
        // nothing but comments leaves the reader at its end, and ReadFrom throws.
        while (reader.Read() && reader.TokenType == JsonToken.Comment) { }
        var node = JToken.ReadFrom(reader);
        // Reading on makes the reader complain about anything but comments after the document.
        while (reader.Read()) { }
        return node;
    }

    public static JObject ParseAsObject(string jsonText) =>
        Parse(jsonText) as JObject ?? throw new InvalidDataException("Top level of JSON is not an object");

    public static JToken LoadAndParse(VtFile file) => Parse(VtFileUtil.LoadText(file));

    public static Task<JToken> LoadAndParseAsync(VtFile file) => Background.Run(() => LoadEitherForm(file));

    public static JObject LoadAndParseAsObject(VtFile file) => RequireObject(LoadEitherForm(file), file);

    public static Task<JObject> LoadAndParseAsObjectAsync(VtFile file) =>
        Background.Run(() => LoadAndParseAsObject(file));

    /// <summary>
    /// The match is case-sensitive: "a.bson" and "a.bson.bytes" are binary, "a.BSON" is read as
    /// text.
    /// </summary>
    public static bool IsBinaryJson(string path) =>
        path.EndsWith(".bson.bytes", StringComparison.Ordinal) || path.EndsWith(".bson", StringComparison.Ordinal);

    public static JToken LoadBinaryJson(VtFile file)
    {
#pragma warning disable CS0618 // The replacement is a separate package, which this one use does not justify.
        using var reader = new Newtonsoft.Json.Bson.BsonReader(new MemoryStream(VtFileUtil.LoadBytes(file)));
#pragma warning restore CS0618
        return JToken.ReadFrom(reader);
    }

    public static JObject LoadBinaryJsonAsObject(VtFile file) => RequireObject(LoadBinaryJson(file), file);

    public static Task<JToken> LoadBinaryJsonAsync(VtFile file) => Background.Run(() => LoadBinaryJson(file));

    public static Task<JObject> LoadBinaryJsonAsObjectAsync(VtFile file) =>
        Background.Run(() => LoadBinaryJsonAsObject(file));

    /// <summary>
    /// The round-trip format keeps the offset and all seven fractional digits, so parsing the text
    /// gives back an equal value.
    /// </summary>
    public static string SerializeDateTimeOffset(DateTimeOffset value) =>
        value.ToString("o", CultureInfo.InvariantCulture);

    public static string SerializeDateTime(DateTime value) => value.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// The constant format ignores culture: 90 minutes gives "01:30:00" and 36 hours "1.12:00:00".
    /// </summary>
    public static string SerializeTimeSpan(TimeSpan value) => value.ToString("c");

    public static DateTimeOffset DeserializeDateTimeOffset(string? text) =>
        text is null ? default : DateTimeOffset.Parse(text, CultureInfo.InvariantCulture);

    public static DateTime DeserializeDateTime(string? text) =>
        text is null ? default : DateTime.Parse(text, CultureInfo.InvariantCulture);

    public static TimeSpan DeserializeTimeSpan(string? text) =>
        text is null ? default : TimeSpan.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// A null node yields the default value through the string overload; a number or object node
    /// throws VtUnexpectedTypeError before any parsing.
    /// </summary>
    public static DateTimeOffset DeserializeDateTimeOffset(JToken? node) =>
        DeserializeDateTimeOffset(RequireText(node));

    public static TimeSpan DeserializeTimeSpan(JToken? node) => DeserializeTimeSpan(RequireText(node));

    /// <summary>The text of a text node, null for a null or missing one, and an error for any other.</summary>
    internal static string? RequireText(JToken? node) =>
        node.IsNullNode() || node.Type == JTokenType.String
            ? node.AsString()
            : throw new VtUnexpectedTypeError((node as JValue)?.Value ?? node, typeof(string));

    private static JToken LoadEitherForm(VtFile file) =>
        IsBinaryJson(file.ToString()) ? LoadBinaryJson(file) : LoadAndParse(file);

    private static JObject RequireObject(JToken node, VtFile file) =>
        node as JObject ?? throw new InvalidDataException($"Invalid data for file: {file}");
}
