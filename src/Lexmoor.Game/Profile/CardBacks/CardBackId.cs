/*
 * Wraps the string key of a card back and converts implicitly from and to a plain string.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The key of a card back in the catalogue.</summary>
[JsonConverter(typeof(CardBackIdJsonConverter))]
public readonly record struct CardBackId(string? Id)
{
    public static readonly CardBackId Empty = new("");

    public static implicit operator CardBackId(string? id) => new(id);

    public static implicit operator string?(CardBackId id) => id.Id;

    /// <summary>
    /// True for both null and "", although record equality tells default (null) apart from Empty.
    /// </summary>
    public bool IsEmpty() => string.IsNullOrEmpty(Id);

    public override string ToString() => Id ?? "";
}
