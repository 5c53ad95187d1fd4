/*
 * Converts dates between JSON and DateTime: the integer 1500 becomes 1.5 seconds after the Unix
 * epoch in UTC, and a token that is no integer, date or string becomes DateTime.MinValue.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>Reads a date from Unix milliseconds or from text, and writes the milliseconds.</summary>
internal sealed class DateTimeConverter : JsonConverter<DateTime>
{
    public override DateTime ReadJson(
        JsonReader reader,
        Type objectType,
        DateTime existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) =>
        JToken.Load(reader) switch
        {
            { Type: JTokenType.Integer } milliseconds => DateTime.UnixEpoch.AddMilliseconds((long)milliseconds),
            { Type: JTokenType.Date or JTokenType.String } date => (DateTime)date,
            _ => DateTime.MinValue,
        };

    /// <summary>
    /// ToUniversalTime takes a value of unspecified kind as local time; fractions of a millisecond
    /// are lost.
    /// </summary>
    public override void WriteJson(JsonWriter writer, DateTime value, JsonSerializer serializer) =>
        writer.WriteValue(new DateTimeOffset(value.ToUniversalTime()).ToUnixTimeMilliseconds());
}
