namespace LexmoorPrototype;

/// <summary>One submitted word and the points it earned.</summary>
public sealed record WordSubmission(string Word, int Points);
