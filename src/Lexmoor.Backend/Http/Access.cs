namespace Lexmoor.Backend;

/// <summary>Which kind of bearer token a route asks for, whether the player it names must still exist, whether
/// the session that the token carries must still be open, and whether its handler only reads, most often with one
/// statement (see <see cref="Database.ReadOnceAsync{T}"/>), or writes with one statement that is itself guarded by
/// the checks (see <see cref="Database.WriteOnceAsync{T}"/>), or takes its turn at rows that racers share (see
/// <see cref="Database.TakeTurnAsync{T}"/>).</summary>
public sealed record Access(
    string? TokenKind,
    bool NeedsLivePlayer,
    bool NeedsOpenSession = false,
    bool ReadsOnce = false,
    bool WritesOnce = false,
    bool TakesTurns = false
)
{
    public static Access Public { get; } = new(null, NeedsLivePlayer: false);
    public static Access App { get; } = new(TokenKinds.App, NeedsLivePlayer: false);
    public static Access Player { get; } = new(TokenKinds.Player, NeedsLivePlayer: true);
}
