namespace LexmoorSolitaire;

/// <summary>
/// <summary>Each unknown key of the root with this prefix and postfix becomes a <see cref="ListEntry{T}"/> in the member's list,</summary>
/// <summary>whose id is what lies between them.</summary>
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AggregatorPropertyAttribute(string? propertyPrefix = null, string? propertyPostfix = null)
    : Attribute
{
    public string PropertyPrefix => propertyPrefix ?? "";
    public string PropertyPostfix => propertyPostfix ?? "";
}
