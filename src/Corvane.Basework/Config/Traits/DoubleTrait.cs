namespace Corvane.Basework;

/// <summary>A ratio or an amount.</summary>
public sealed record DoubleTrait(string TraitId, double Value) : Trait(TraitId)
{
    // Only identical values are equal, as in arithmetic: NaN equals nothing, an infinity not even itself, and +0 is -0.
    public bool Equals(DoubleTrait? other) =>
        ReferenceEquals(this, other)
        || other is not null
            && string.Equals(TraitId, other.TraitId, StringComparison.Ordinal)
            && Math.Abs(Value - other.Value) < double.Epsilon;

    public override int GetHashCode() => HashCode.Combine(TraitId, Value);
}
