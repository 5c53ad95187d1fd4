namespace Corvane.Basework;

/// <summary>A flag.</summary>
public sealed record BoolTrait(string TraitId, bool Value) : Trait(TraitId);
