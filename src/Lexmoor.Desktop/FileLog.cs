using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Motor;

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

    private static readonly JsonEncodedText LogType = JsonEncodedText.Encode("logType");
    private static readonly JsonEncodedText Text = JsonEncodedText.Encode("Text");
    private static readonly JsonEncodedText StackTrace = JsonEncodedText.Encode("stackTrace");
    private static readonly JsonEncodedText DateTime = JsonEncodedText.Encode("dateTime");

    private readonly Lock _gate = new();
    private readonly ArrayBufferWriter<byte> _entry = new(1024);
    private readonly Utf8JsonWriter _writer;
    private readonly TimeProvider _clock;
    private readonly FileStream _file;
    private bool _isEmpty = true;
    private bool _isFull;

    private FileLog(string path, TimeProvider clock)
    {
        _clock = clock;
        // Letters outside ASCII are kept as they are, as they would be written by the rest of the game's JSON.
        _writer = new Utf8JsonWriter(
            _entry,
            new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, SkipValidation = true }
        );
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

    /// <summary>
    /// Keeps the two runs before this one as <c>0.json</c> (the older) and <c>1.json</c> (the last), so that the names
    /// stay the same from run to run and the highest number is always the last run, as the debug tools expect.
    /// </summary>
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
        var keep = Math.Min(numbered.Count, FilesKept - (rotates ? 2 : 1));
        foreach (var old in numbered.Take(numbered.Count - keep))
            File.Delete(old.Path);
        var kept = numbered.Skip(numbered.Count - keep).ToList();
        // Oldest first, so that a file is only ever moved to a lower number or to a name that is free.
        for (var i = 0; i < kept.Count; i++)
            if (kept[i].Number != i)
                File.Move(kept[i].Path, Path.Combine(folder, $"{i}.json"), overwrite: true);
        if (rotates)
            File.Move(current, Path.Combine(folder, $"{kept.Count}.json"), overwrite: true);
    }

    public void Dispose()
    {
        Log.Received -= Write;
        lock (_gate)
        {
            _file.Dispose();
            _writer.Dispose();
        }
    }

    // Every line of the game's log passes here, a few for each card played, so an entry is written through one kept
    // buffer and writer rather than serialised afresh.
    private void Write(LogMessage message)
    {
        lock (_gate)
        {
            if (_isFull || !_file.CanWrite)
                return;
            var (text, stackTrace) = (message.Text, message.Exception?.ToString() ?? "");
            try
            {
                WriteEntry(message.Kind, text, stackTrace);
            }
            catch (ArgumentException)
            {
                // Half of a surrogate pair cannot be written as UTF-8; it becomes a replacement character.
                WriteEntry(message.Kind, Sound(text), Sound(stackTrace));
            }
            try
            {
                // Each entry goes in before the closing brackets, so the file is whole after every write.
                _file.Seek(-Tail.Length, SeekOrigin.End);
                if (!_isEmpty)
                    _file.Write(Separator);
                _file.Write(_entry.WrittenSpan);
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

    private void WriteEntry(LogKind kind, string text, string stackTrace)
    {
        _entry.ResetWrittenCount();
        _writer.Reset(_entry);
        _writer.WriteStartObject();
        _writer.WriteString(LogType, KindName(kind));
        _writer.WriteString(Text, text.AsSpan().Trim());
        _writer.WriteString(StackTrace, stackTrace);
        _writer.WriteString(DateTime, _clock.GetLocalNow());
        _writer.WriteEndObject();
        _writer.Flush();
    }

    private static string Sound(string text) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));

    private static string KindName(LogKind kind) =>
        kind switch
        {
            LogKind.Info => "Verbose",
            LogKind.Warning => "Warning",
            LogKind.Error => "Error",
            _ => "Exception",
        };
}
