namespace Lexmoor.Backend;

/// <summary>Which kind of bearer token a route asks for, whether the player it names must still exist, whether
/// the session that the token carries must still be open, and whether its handler only reads, most often with one
/// statement (see <see cref="Database.ReadOnceAsync{T}"/>).</summary>
public sealed record Access(
    string? TokenKind,
    bool NeedsLivePlayer,
    bool NeedsOpenSession = false,
    bool ReadsOnce = false
)
{
    public static Access Public { get; } = new(null, NeedsLivePlayer: false);
    public static Access App { get; } = new(TokenKinds.App, NeedsLivePlayer: false);
    public static Access Player { get; } = new(TokenKinds.Player, NeedsLivePlayer: true);
}
