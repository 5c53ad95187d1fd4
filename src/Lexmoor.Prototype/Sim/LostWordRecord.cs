namespace LexmoorPrototype;

/// <summary>A lost word as the simulation records it when one is spelled.</summary>
public sealed record LostWordRecord(string Id, string Word, string BookId);
