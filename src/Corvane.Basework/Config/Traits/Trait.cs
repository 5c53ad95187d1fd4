using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>One named, typed value that the server keeps about the player.</summary>
[JsonConverter(typeof(TraitJsonConverter))]
public abstract record Trait(string TraitId)
{
    public const string TRAIT_ID = "traitId";
    public const string VALUE = "value";
}

/// <summary>A count.</summary>
public sealed record IntTrait(string TraitId, int Value) : Trait(TraitId);

/// <summary>A ratio or an amount.</summary>
public sealed record DoubleTrait(string TraitId, double Value) : Trait(TraitId);

/// <summary>A label.</summary>
public sealed record StringTrait(string TraitId, string? Value) : Trait(TraitId);

/// <summary>A flag.</summary>
public sealed record BoolTrait(string TraitId, bool Value) : Trait(TraitId);
