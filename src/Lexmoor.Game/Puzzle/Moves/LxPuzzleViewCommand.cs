namespace LexmoorSolitaire;

/// <summary>One change of the model, queued for the view to animate.</summary>
/// <remarks>The view logs every command that it plays, so a command writes its text straight into the log line.</remarks>
public abstract class LxPuzzleViewCommand(LxPuzzleViewOpcode opcode) : ISpanFormattable
{
    public LxPuzzleViewOpcode Opcode { get; } = opcode;

    public override string ToString() => $"{this}";

    public virtual bool TryFormat(
        Span<char> destination,
        out int charsWritten,
        ReadOnlySpan<char> format,
        IFormatProvider? provider
    ) => destination.TryWrite(provider, $"Opcode: {Opcode}", out charsWritten);

    string IFormattable.ToString(string? format, IFormatProvider? formatProvider) => ToString();
}
