namespace Lexmoor.Services;

/// <summary>Confirms a write, and gives the object's new version.</summary>
public sealed record StorageReceipt(string Collection, string Key, string UserId, string Version);
