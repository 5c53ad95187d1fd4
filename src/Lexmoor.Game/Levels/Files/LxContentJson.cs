/*
 * Converts content records to JSON text and back, with one set of settings for both directions.
 * Nulls are left out and enums are written by name. RampLevelConverter shortens each ramp entry to
 * a single string, which keeps long ramps readable.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace LexmoorSolitaire;

/// <summary>The JSON form of ramps, ramp chunks and the other content records.</summary>
public static class LxContentJson
{
    public const string Extension = ".json";

    private static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.Indented,
        NullValueHandling = NullValueHandling.Ignore,
        Converters = [new StringEnumConverter(), new RampLevelConverter()],
    };

    /// <summary>
    /// Empty text and a bare null both deserialise to null; throwing here spares callers the check.
    /// </summary>
    public static T Read<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, Settings)
        ?? throw new JsonException($"The text holds no {typeof(T).Name}.");

    /// <summary>
    /// Line ends are made the same on every platform, so equal records give equal files.
    /// </summary>
    public static string Write(object record) =>
        JsonConvert.SerializeObject(record, Settings).ReplaceLineEndings("\n") + "\n";

    /// <summary>Keeps a ramp's entry on one line: id, global index, difficulty and number of bonus goals.</summary>
    private sealed class RampLevelConverter : JsonConverter<LxRampLevelInfo>
    {
        /// <summary>
        /// An entry a7 with global index 12 and 3 goals becomes the string "a7 12 D 3", D being the
        /// name of its difficulty. The order must match ReadJson.
        /// </summary>
        public override void WriteJson(JsonWriter writer, LxRampLevelInfo? value, JsonSerializer serializer) =>
            writer.WriteValue(
                FormattableString.Invariant(
                    $"{value?.Id} {value?.GlobalIndex} {value?.Difficulty} {value?.BonusGoalCount}"
                )
            );

        /// <summary>
        /// Needs exactly four parts, so an id may hold no space. A token that is not a string gives
        /// null and ends in the same exception.
        /// </summary>
        public override LxRampLevelInfo ReadJson(
            JsonReader reader,
            Type objectType,
            LxRampLevelInfo? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        ) =>
            (reader.Value as string)?.Split(' ') is [var id, var globalIndex, var difficulty, var goals]
                ? new LxRampLevelInfo
                {
                    Id = id,
                    GlobalIndex = int.Parse(globalIndex, CultureInfo.InvariantCulture),
                    Difficulty = Enum.Parse<LxLevelDifficulty>(difficulty),
                    BonusGoalCount = int.Parse(goals, CultureInfo.InvariantCulture),
                }
                : throw new JsonException($"'{reader.Value}' at {reader.Path} is not a level of a ramp.");
    }
}
