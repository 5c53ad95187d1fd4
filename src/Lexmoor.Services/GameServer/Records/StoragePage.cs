namespace Lexmoor.Services;

/// <summary>Stored objects, and the cursor of the next page when there is one.</summary>
public sealed record StoragePage(IReadOnlyList<StoredObject> Objects, string? Cursor);
