namespace LexmoorSolitaire;

/// <summary>A reference that cannot be resolved, with the sheet, entry and member that hold it.</summary>
public sealed class ConfigReaderException(string? sheetName, string? entryId, string? propertyId, string message)
    : Exception(message)
{
    public string? SheetName => sheetName;
    public string? EntryId => entryId;
    public string? PropertyId => propertyId;

    public override string ToString() => $"ConfigReader Error in {SheetName}.{EntryId}.{PropertyId}: {Message}";
}
