namespace Motor;

/// <summary>
/// One line of the engine log. <see cref="Context"/> is the object the line is about, for a viewer to point at; it is
/// no part of the text.
/// </summary>
public readonly record struct LogMessage(LogKind Kind, string Text, Exception? Exception = null, object? Context = null)
{
    public bool IsError => Kind >= LogKind.Error;

    /// <summary>
    /// The line as a terminal shows it: as it was logged, with the stack of a thrown exception that came with it below
    /// it; an exception logged on its own shows whole.
    /// </summary>
    public override string ToString() =>
        this switch
        {
            { Kind: LogKind.Exception, Exception: { } exception } => $"[{Kind}] {exception}",
            { Exception.StackTrace: { } stack } => $"[{Kind}] {Text}{Environment.NewLine}{stack}",
            _ => $"[{Kind}] {Text}",
        };
}
