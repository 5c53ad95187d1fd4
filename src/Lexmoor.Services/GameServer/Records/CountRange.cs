namespace Lexmoor.Services;

/// <summary>An inclusive range of amounts.</summary>
public sealed record CountRange(long Min, long Max);
