using Motor;
using Newtonsoft.Json;

namespace Lexmoor.Services;

/// <summary>A size-capped file of JSON lines that takes what an outside service would have been sent.</summary>
/// <remarks>A full file replaces the one before it, so a sink never holds more than twice its cap.</remarks>
public sealed class LocalSink(string name, int maxFileBytes = 256 * 1024)
{
    private static readonly JsonSerializerSettings Json = new() { NullValueHandling = NullValueHandling.Ignore };
    private readonly Lock _lock = new();

    public string FilePath => Path.Combine(Folders.Persistent, "reports", name + ".jsonl");

    public void Write(string kind, object? data = null)
    {
        var line =
            JsonConvert.SerializeObject(
                new
                {
                    time = Time.UtcNow,
                    kind,
                    data,
                },
                Json
            ) + "\n";
        var size = System.Text.Encoding.UTF8.GetByteCount(line);
        if (size > maxFileBytes)
            return;

        lock (_lock)
        {
            try
            {
                var file = new FileInfo(FilePath);
                file.Directory?.Create();
                if (file.Exists && file.Length + size > maxFileBytes)
                    file.MoveTo(FilePath + ".old", overwrite: true);
                File.AppendAllText(FilePath, line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not logged: errors are reported through a sink, so that would come straight back here.
            }
        }
    }
}
