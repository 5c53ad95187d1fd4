using System.Text;
using Corvane.DebugPanels.Utils;
using Motor;

namespace Corvane.DebugPanels.Logging;

/// <summary>
/// Turns the engine log into entries on the main thread, and knows the log folder: its file names, its rotation and
/// how its files read back.
/// </summary>
public class FileLogPublisher : IDisposable
{
    public const string JsonExtension = ".json";
    public const string CurrentName = "current";

    private readonly List<ILogEntry> _bgThreadLogs = [];
    private readonly List<ILogEntry> _bgThreadLogsTemp = [];
    private bool _disposed;
    private string? _previousLogPath;

    // The viewer shows where each entry was logged from; the stacks are taken only while it exists.
    private readonly IDisposable _callStacks = Log.TraceCalls();

    public FileLogPublisher()
    {
        Directory.CreateDirectory(LogFolder);
        Application.Quitting += Dispose;
        Log.Received += OnMotorLogMessageReceived;
    }

    public event Action<ILogEntry>? LogReceivedHandlers;

    public static readonly byte[] Head = Encoding.UTF8.GetBytes("{\n\"entries\": [\n");
    public static readonly byte[] Separator = Encoding.UTF8.GetBytes(",\n");
    public static readonly byte[] Tail = Encoding.UTF8.GetBytes("\n]\n}\n");

    /// <summary>The folder of the log files; the host may point it elsewhere.</summary>
    public static string LogFolder
    {
        get => _logFolder ?? Path.Combine(Folders.Persistent, "logs");
        set => _logFolder = value;
    }

    private static string? _logFolder;

    public ILogEntry? LastLogEntry { get; private set; }
    public int MaxLogFilesToRetain { get; set; } = 3;

    /// <summary>The extension, with its dot, of the logs that readers work with.</summary>
    public string? ActiveLogExtension { get; set; }

    public string GetCurrentLogPath(string fileExtension) => Path.Combine(LogFolder, CurrentName) + fileExtension;

    public string? GetPreviousLogPath() =>
        string.IsNullOrEmpty(_previousLogPath) ? null : Path.Combine(LogFolder, _previousLogPath);

    /// <summary>Numbers the current log one above the highest number and keeps the newest files.</summary>
    public virtual void DoLogRotation(string fileExtension, bool dryRun = false)
    {
        if (MaxLogFilesToRetain < 2)
            return;
        var files = Directory
            .EnumerateFiles(LogFolder, "*" + fileExtension)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => name.Length > 0 && char.IsAsciiDigit(name[0]))
            .OrderBy(name => name.Length)
            .ThenBy(name => name, StringComparer.Ordinal)
            .ToList();
        var (largest, lastNumbered) = (-1, -1);
        for (var i = 0; i < files.Count; i++)
        {
            if (int.TryParse(Path.GetFileNameWithoutExtension(files[i]), out var number))
                (largest, lastNumbered) = (Math.Max(largest, number), i);
        }
        if (dryRun)
        {
            _previousLogPath = largest < 0 ? null : Path.Combine(LogFolder, largest + fileExtension);
            return;
        }
        foreach (var old in files.Take(lastNumbered + 3 - MaxLogFilesToRetain))
            File.Delete(Path.Combine(LogFolder, old));
        var current = GetCurrentLogPath(fileExtension);
        if (!File.Exists(current))
            return;
        _previousLogPath = Path.Combine(LogFolder, (largest + 1) + fileExtension);
        File.Move(current, _previousLogPath);
    }

    /// <summary>Reads a log file: JSON for ".json", plain text for anything else; a missing file reads as empty.</summary>
    public static List<ILogEntry> LoadLog(string path) =>
        string.Equals(Path.GetExtension(path), JsonExtension, StringComparison.Ordinal)
            ? JsonLogFile.Read(path)
            : PlainTextLogFile.Read(path);

    public virtual void Dispose()
    {
        Flush();
        if (_disposed)
            return;
        _disposed = true;
        Application.Quitting -= Dispose;
        Log.Received -= OnMotorLogMessageReceived;
        _callStacks.Dispose();
    }

    /// <summary>Opens a log that its writer still has open.</summary>
    internal static StreamReader OpenShared(string path) =>
        new(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

    private void OnMotorLogMessageReceived(LogMessage message)
    {
        var entry = LogEntry.From(message);
        if (!SyncContextHelper.IsOnMainThread)
        {
            lock (_bgThreadLogs)
                _bgThreadLogs.Add(entry);
            return;
        }
        Flush();
        LogReceivedHandlers?.Invoke(entry);
        LastLogEntry = entry;
    }

    private void Flush()
    {
        lock (_bgThreadLogs)
        {
            _bgThreadLogsTemp.AddRange(_bgThreadLogs);
            _bgThreadLogs.Clear();
        }
        foreach (var entry in _bgThreadLogsTemp)
            LogReceivedHandlers?.Invoke(entry);
        _bgThreadLogsTemp.Clear();
    }
}
