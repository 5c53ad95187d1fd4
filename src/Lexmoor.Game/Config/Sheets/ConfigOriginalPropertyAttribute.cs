namespace LexmoorSolitaire;

/// <summary>The member holds entries that are written out in the document, not references to entries elsewhere.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ConfigOriginalPropertyAttribute : Attribute;
