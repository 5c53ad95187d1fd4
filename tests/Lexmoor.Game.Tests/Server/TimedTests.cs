namespace LexmoorSolitaire.Tests;

/// <summary>Tests that time the server, and so run alone, once the others are done.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TimedTests
{
    public const string Name = "Timed";
}
