namespace Corvane.Basework;

/// <summary>The least severe kind of line that is still written; exceptions always are.</summary>
public enum BWLogLevel
{
    Verbose,
    Info,
    Warnings,
    Errors,
    Exceptions,
}
