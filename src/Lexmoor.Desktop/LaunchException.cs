namespace Lexmoor.Desktop;

/// <summary>The game cannot start; the message says why in one line.</summary>
public sealed class LaunchException(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode => exitCode;

    public static LaunchException BadArgument(string problem) => new($"{problem} Try --help.", exitCode: 2);
}
