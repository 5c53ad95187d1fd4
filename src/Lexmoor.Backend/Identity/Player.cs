namespace Lexmoor.Backend;

/// <summary>A player's row; it remains after a merge or a request to be forgotten.</summary>
public sealed class Player
{
    public required string Id { get; init; }
    public long CreatedAt { get; init; }
    public string? HighestAppVersion { get; init; }
    public long? TimeOffset { get; init; }
    public string? MergedInto { get; init; }
    public bool Forgotten { get; init; }

    internal Player With(string highestAppVersion) =>
        new()
        {
            Id = Id,
            CreatedAt = CreatedAt,
            HighestAppVersion = highestAppVersion,
            TimeOffset = TimeOffset,
            MergedInto = MergedInto,
            Forgotten = Forgotten,
        };
}
