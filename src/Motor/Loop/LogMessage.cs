namespace Motor;

/// <summary>
/// One line of the engine log. <see cref="Context"/> is the object the line is about, for a viewer to point at; it is
/// no part of the text. <see cref="CallStack"/> is where the line was logged from, taken only while a viewer that
/// shows it is listening (<see cref="Log.TraceCalls"/>).
/// </summary>
public readonly record struct LogMessage(
    LogKind Kind,
    string Text,
    Exception? Exception = null,
    object? Context = null,
    string? CallStack = null
)
{
    public bool IsError => Kind >= LogKind.Error;

    /// <summary>The stack of the thrown exception that came with the line, else that of the call that logged it.</summary>
    public string? Trace => Exception?.StackTrace ?? CallStack;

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
