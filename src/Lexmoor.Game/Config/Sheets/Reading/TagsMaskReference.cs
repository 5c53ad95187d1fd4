namespace LexmoorSolitaire;

/// <summary>Stands for a tag mask until the document's tags are read.</summary>
internal sealed record TagsMaskReference(List<string> IDs, string? SheetName = null, string? ReferenceProperty = null);
