using System.Runtime.CompilerServices;

namespace LexmoorSolitaire;

/// <summary>The pickers' shared log, whose debug lines appear only in a build with cheats.</summary>
/// <remarks>A debug line is written out only when it is printed: the pickers write several for every letter they pick.</remarks>
internal readonly struct LxLetterPickerLog(ILxGameContext context)
{
    private static readonly VtLogger Logger = new(nameof(ILxGameSimLetterPicker));

    private readonly bool _enabled = context.LogsLetterPicks;

    private bool DebugPrint => _enabled && VtDebug.CheatsEnabled;

    /// <summary>Whether <see cref="Log"/> prints, for a caller that would otherwise build a line for nothing.</summary>
    public bool IsEnabled => _enabled;

    public void Log(string line)
    {
        if (_enabled)
            Logger.Log(line);
    }

    public void Warn(string line) => Logger.Warn(line);

    public void Error(string line) => Logger.LogError(line);

    public void Debug(string line)
    {
        if (DebugPrint)
            Logger.Log(line);
    }

    public void Debug([InterpolatedStringHandlerArgument("")] ref DebugLine line)
    {
        if (DebugPrint)
            Logger.Log(line.ToStringAndClear());
    }

    public void DebugWarn([InterpolatedStringHandlerArgument("")] ref DebugLine line)
    {
        if (DebugPrint)
            Logger.Warn(line.ToStringAndClear());
    }

    /// <summary>The text of a debug line, formatted only when the line will be printed.</summary>
    [InterpolatedStringHandler]
    public ref struct DebugLine
    {
        private DefaultInterpolatedStringHandler _text;

        public DebugLine(int literalLength, int formattedCount, LxLetterPickerLog log, out bool isPrinted)
        {
            isPrinted = log.DebugPrint;
            _text = isPrinted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string value) => _text.AppendLiteral(value);

        public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

        public void AppendFormatted(string? value) => _text.AppendFormatted(value);

        internal string ToStringAndClear() => _text.ToStringAndClear();
    }
}
