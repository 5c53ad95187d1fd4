namespace Corvane.Basework;

/// <summary>A label.</summary>
public sealed record StringTrait(string TraitId, string? Value) : Trait(TraitId);
