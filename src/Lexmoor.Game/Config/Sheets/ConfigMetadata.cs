namespace LexmoorSolitaire;

/// <summary>When, and from which revision of its spreadsheet, a document was made; the time taken is in milliseconds.</summary>
public record struct ConfigMetadata(string? Revision, DateTime Date, long ExecutionTime);
