namespace LexmoorSolitaire;

/// <summary>The member holds entries that are written out in the document, not references to entries elsewhere.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ConfigOriginalPropertyAttribute : Attribute;

/// <summary>An entry stored in the member takes this id.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class IDPropertyAttribute(string id) : Attribute
{
    public string ID => id;
}

/// <summary>Each unknown key of the root with this prefix becomes a <see cref="TableEntry{T}"/> in the member's list.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class MapPropertyAttribute(string propertyPrefix) : Attribute
{
    public string PropertyPrefix => propertyPrefix;
}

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
