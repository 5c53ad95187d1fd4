using System.Text;
using Motor;
using Newtonsoft.Json;

namespace Lexmoor.Desktop;

/// <summary>
/// Keeps the engine log of this run in <c>player/logs/current.json</c>, and the two runs before it as numbered files, so
/// that a player who meets a problem has something to send. The files are in the layout that the debug tools read.
/// </summary>
public sealed class FileLog : IDisposable
{
    public const string FileName = "current.json";

    // A run that logs in a loop must not fill the disk.
    private const long MaxBytes = 8 << 20;
    private const int FilesKept = 3;

    private static readonly byte[] Head = Encoding.UTF8.GetBytes("{\n\"entries\": [\n");
    private static readonly byte[] Separator = Encoding.UTF8.GetBytes(",\n");
    private static readonly byte[] Tail = Encoding.UTF8.GetBytes("\n]\n}\n");

    private readonly Lock _gate = new();
    private readonly TimeProvider _clock;
    private readonly FileStream _file;
    private bool _isEmpty = true;
    private bool _isFull;

    private FileLog(string path, TimeProvider clock)
    {
        _clock = clock;
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        _file.Write(Head);
        _file.Write(Tail);
        _file.Flush();
        Log.Received += Write;
    }

    /// <summary>Moves the last run's log aside and starts this run's; null, with a warning, where the folder cannot be written.</summary>
    public static FileLog? Start(string folder, TimeProvider clock)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Rotate(folder);
            return new FileLog(Path.Combine(folder, FileName), clock);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log cannot be kept in {folder}: {error.Message}");
            return null;
        }
    }

    /// <summary>Numbers the last run's log one above the highest number there, and keeps the newest files only.</summary>
    public static void Rotate(string folder)
    {
        var numbered = Directory
            .EnumerateFiles(folder, "*.json")
            .Select(path =>
                (Path: path, Number: int.TryParse(Path.GetFileNameWithoutExtension(path), out var n) ? n : -1)
            )
            .Where(file => file.Number >= 0)
            .OrderBy(file => file.Number)
            .ToList();
        var current = Path.Combine(folder, FileName);
        var rotates = File.Exists(current);
        foreach (var old in numbered.Take(numbered.Count - (FilesKept - (rotates ? 2 : 1))))
            File.Delete(old.Path);
        if (rotates)
            File.Move(current, Path.Combine(folder, $"{(numbered.Count == 0 ? 0 : numbered[^1].Number + 1)}.json"));
    }

    public void Dispose()
    {
        Log.Received -= Write;
        lock (_gate)
            _file.Dispose();
    }

    private void Write(LogMessage message)
    {
        var entry = JsonConvert.SerializeObject(
            new
            {
                logType = message.Kind switch
                {
                    LogKind.Info => "Verbose",
                    LogKind.Warning => "Warning",
                    LogKind.Error => "Error",
                    _ => "Exception",
                },
                Text = message.Text.Trim(),
                stackTrace = message.Exception?.ToString() ?? "",
                dateTime = _clock.GetLocalNow(),
            }
        );
        var bytes = Encoding.UTF8.GetBytes(entry);
        lock (_gate)
        {
            if (_isFull || !_file.CanWrite)
                return;
            try
            {
                // Each entry goes in before the closing brackets, so the file is whole after every write.
                _file.Seek(-Tail.Length, SeekOrigin.End);
                if (!_isEmpty)
                    _file.Write(Separator);
                _file.Write(bytes);
                _file.Write(Tail);
                _file.Flush();
                _isEmpty = false;
                _isFull = _file.Length > MaxBytes;
            }
            catch (IOException)
            {
                // A full disk is reported by the game's saves; the log just stops.
                _isFull = true;
            }
        }
    }
}
