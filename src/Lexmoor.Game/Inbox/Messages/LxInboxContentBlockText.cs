/*
 * Holds a paragraph's wording per language, read from "value".
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>A paragraph, by language.</summary>
public sealed class LxInboxContentBlockText : LxInboxContentBlock
{
    public const string TypeName = "text";

    public override string BlockType => TypeName;

    [JsonProperty("value")]
    public Dictionary<string, string>? Translations { get; set; }

    /// <summary>
    /// No other language is tried; a missing map or entry gives the fallback, not null.
    /// </summary>
    public string GetText(string lang) => Translations?.GetValueOrDefault(lang) ?? "";
}
