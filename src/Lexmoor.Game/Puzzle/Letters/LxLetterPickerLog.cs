namespace LexmoorSolitaire;

/// <summary>The pickers' shared log, whose debug lines appear only in a build with cheats.</summary>
internal readonly struct LxLetterPickerLog(ILxGameContext context)
{
    private static readonly VtLogger Logger = new(nameof(ILxGameSimLetterPicker));

    private readonly bool _enabled = context.LogsLetterPicks;

    private bool DebugPrint => _enabled && VtDebug.CheatsEnabled;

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

    public void DebugWarn(string line)
    {
        if (DebugPrint)
            Logger.Warn(line);
    }
}
