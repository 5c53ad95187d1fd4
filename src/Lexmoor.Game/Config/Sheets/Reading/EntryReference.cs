namespace LexmoorSolitaire;

/// <summary>Stands for an entry until all entries are registered; the sheet and property serve error messages only.</summary>
internal sealed record EntryReference(string ID, string? SheetName = null, string? ReferenceProperty = null);
