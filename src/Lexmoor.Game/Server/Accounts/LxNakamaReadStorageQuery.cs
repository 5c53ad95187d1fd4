using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The address of one stored object.</summary>
public sealed record LxNakamaReadStorageQuery(string Collection, string Key, string UserId) : IStorageAddress;
