namespace Lexmoor.Services;

/// <summary>A message to one player; its code tells how to read its JSON content.</summary>
public sealed record ServerNotification(
    string Id,
    int Code,
    string Subject,
    string Content,
    string SenderId,
    string CreateTime,
    bool Persistent
);
