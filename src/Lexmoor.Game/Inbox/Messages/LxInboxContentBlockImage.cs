/*
 * Holds a picture's source per language, read from "value".
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>A picture, by language.</summary>
public sealed class LxInboxContentBlockImage : LxInboxContentBlock
{
    public const string TypeName = "image";

    public override string BlockType => TypeName;

    [JsonProperty("value")]
    public Dictionary<string, string>? Sources { get; set; }

    /// <summary>
    /// No other language is tried; a missing map or entry gives the fallback, not null.
    /// </summary>
    public string GetSource(string lang) => Sources?.GetValueOrDefault(lang) ?? "";
}
