namespace Lexmoor.Backend;

/// <summary>What a route knows of a request before its transaction begins: the verified caller and the body.</summary>
public sealed record Request(HttpContext Http, TokenClaims? Token, byte[] Body);
