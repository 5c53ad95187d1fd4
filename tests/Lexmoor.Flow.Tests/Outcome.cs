namespace Lexmoor.Flow.Tests;

/// <summary>How a process ended, and all that it printed.</summary>
internal sealed record Outcome(int ExitCode, string Output)
{
    public void AssertSuccess() => Assert.True(ExitCode == 0, Output);
}
