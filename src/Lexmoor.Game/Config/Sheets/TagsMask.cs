namespace LexmoorSolitaire;

/// <summary>A set of up to 64 tags, with one bit for each position in the document's "Tags" list.</summary>
public readonly record struct TagsMask
{
    public const int Capacity = 64;

    private readonly ulong _value;

    public TagsMask(ulong value) => _value = value;

    public static implicit operator TagsMask(ulong value) => new(value);

    public static implicit operator ulong(TagsMask mask) => mask._value;

    public static TagsMask operator |(TagsMask a, TagsMask b) => a._value | b._value;

    public static TagsMask operator &(TagsMask a, TagsMask b) => a._value & b._value;

    /// <summary>Whether the two have any tag in common.</summary>
    public bool Contains(TagsMask other) => (_value & other._value) != 0;

    public override string ToString() => _value.ToString();
}
