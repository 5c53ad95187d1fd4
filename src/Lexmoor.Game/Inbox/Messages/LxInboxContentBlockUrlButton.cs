/*
 * Carries the button's label, style and link, read from "value"; Data stays null when the JSON has
 * none.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>A button that opens a link.</summary>
public sealed class LxInboxContentBlockUrlButton : LxInboxContentBlock
{
    public const string TypeName = "UrlButton";

    public override string BlockType => TypeName;

    [JsonProperty("value")]
    public LxInboxContentBlockUrlButtonData? Data { get; set; }
}
