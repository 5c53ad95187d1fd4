namespace LexmoorSolitaire;

/// <summary>One tab of a spreadsheet. Rows may differ in length.</summary>
public sealed record SheetData(string Name, IReadOnlyList<IReadOnlyList<object?>> Values);
