namespace LexmoorSolitaire;

/// <summary>Each unknown key of the root with this prefix becomes a <see cref="TableEntry{T}"/> in the member's list.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class MapPropertyAttribute(string propertyPrefix) : Attribute
{
    public string PropertyPrefix => propertyPrefix;
}
