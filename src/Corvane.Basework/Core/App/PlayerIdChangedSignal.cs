namespace Corvane.Basework;

/// <summary>The signed-in player changed; an id is null when nobody was, or is, signed in.</summary>
public sealed record PlayerIdChangedSignal(AccessTokenChangeSource Source, string? PreviousPlayerId, string? PlayerId);
