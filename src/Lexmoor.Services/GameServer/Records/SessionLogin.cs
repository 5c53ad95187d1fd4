namespace Lexmoor.Services;

// The bodies that the client posts to the server's routes. Each member is written in this order, under its name in
// lowerCamelCase, as the server reads it.

internal sealed record SessionLogin(string ServerKey, string Id, bool Create, Dictionary<string, string> Vars);
