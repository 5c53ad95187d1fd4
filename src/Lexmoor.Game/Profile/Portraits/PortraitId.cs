/*
 * Wraps a portrait's string key and converts to and from plain strings implicitly.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The key of a portrait in the catalogue.</summary>
[JsonConverter(typeof(PortraitIdJsonConverter))]
public readonly record struct PortraitId(string? Id)
{
    /// <summary>
    /// Not equal to the default value, which holds null; IsEmpty accepts both.
    /// </summary>
    public static readonly PortraitId Empty = new("");

    public static implicit operator PortraitId(string? id) => new(id);

    public static implicit operator string?(PortraitId id) => id.Id;

    public bool IsEmpty() => string.IsNullOrEmpty(Id);

    public override string ToString() => Id ?? "";
}
