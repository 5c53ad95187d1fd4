namespace Motor;

/// <summary>One line of the engine log.</summary>
public readonly record struct LogMessage(LogKind Kind, string Text, Exception? Exception = null)
{
    public bool IsError => Kind >= LogKind.Error;
}
