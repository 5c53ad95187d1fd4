namespace Lexmoor.Backend;

/// <summary>A mapped route; a body limit of 0 means that it takes no body.</summary>
public sealed record RouteInfo(string Method, string Pattern, Access Access, int MaxBodyBytes);
