using System.Globalization;
using System.Text.Json;

namespace Motor;

/// <summary>
/// A small key-value store beside the save, written within a second of a change and at pause and quit. The writes go to
/// the disk off the main thread, one at a time; quitting waits for them.
/// </summary>
public static class Preferences
{
    private const double SaveInterval = 1;

    private static readonly Lock Gate = new();
    private static readonly Lock Disk = new();
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        TypeInfoResolver = MotorJsonContext.Default,
    };
    private static Dictionary<string, string> _values = [];
    private static bool _dirty;
    private static double _nextSave;

    // The last of the writes, each of which waits for the one before.
    private static Task _writing = Task.CompletedTask;
    private static string? _failure;

    private static string FilePath => Path.Combine(Folders.Persistent, "preferences.json");

    public static bool Has(string key) => Find(key) is not null;

    public static string GetString(string key, string fallback = "") => Find(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value)
    {
        lock (Gate)
        {
            _dirty |= Find(key) != value;
            _values[key] = value;
        }
    }

    public static void Delete(string key)
    {
        lock (Gate)
            _dirty |= _values.Remove(key);
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            _values.Clear();
            _dirty = true;
        }
    }

    /// <summary>Starts writing any change now. A failed write is logged and tried again later.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (!_dirty || !Runtime.IsRunning)
                return;
            (_nextSave, _dirty) = (Time.UnscaledElapsed + SaveInterval, false);
            var previous = _writing;
            // The text is made on the pool thread that writes it, from the values as they are by then.
            _writing = Background.Run(async () =>
            {
                await previous;
                byte[] bytes;
                lock (Gate)
                    bytes = JsonSerializer.SerializeToUtf8Bytes(_values, Format);
                Write(bytes);
            });
        }
    }

    /// <summary>Writes any change, and waits until the writes that were started are on the disk.</summary>
    internal static void Flush()
    {
        Save();
        Task last;
        lock (Gate)
            last = _writing;
        last.Wait();
        ReportFailure();
    }

    internal static void SaveIfDue()
    {
        ReportFailure();
        if (_dirty && Time.UnscaledElapsed >= _nextSave && _writing.IsCompleted)
            Save();
    }

    internal static void Load()
    {
        lock (Disk)
            lock (Gate)
            {
                (_values, _dirty, _nextSave) = ([], false, 0);
                if (!File.Exists(FilePath))
                    return;
                try
                {
                    _values =
                        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath), Format)
                        ?? [];
                }
                catch (JsonException)
                {
                    File.Move(FilePath, FilePath + ".damaged", overwrite: true);
                    Log.Warning("The preferences were damaged and have been set aside.");
                }
            }
    }

    private static void Write(byte[] bytes)
    {
        lock (Disk)
        {
            try
            {
                AtomicFile.Write(FilePath, bytes);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Told on the main thread; the change is written again with the next one.
                lock (Gate)
                    (_dirty, _failure) = (true, exception.Message);
            }
        }
    }

    private static void ReportFailure()
    {
        string? failure;
        lock (Gate)
            (failure, _failure) = (_failure, null);
        if (failure is not null)
            Log.Warning($"Could not write the preferences: {failure}");
    }

    private static string? Find(string key)
    {
        lock (Gate)
            return _values.GetValueOrDefault(key);
    }

    private static T Parse<T>(string key, T fallback)
        where T : IParsable<T> => T.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
