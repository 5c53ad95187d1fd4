namespace Corvane.Basework;

/// <summary>A count.</summary>
public sealed record IntTrait(string TraitId, int Value) : Trait(TraitId);
