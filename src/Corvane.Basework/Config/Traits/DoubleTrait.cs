namespace Corvane.Basework;

/// <summary>A ratio or an amount.</summary>
public sealed record DoubleTrait(string TraitId, double Value) : Trait(TraitId);
