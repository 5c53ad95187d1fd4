using System.Globalization;
using System.Text.Json;

namespace Motor;

/// <summary>A small key-value store beside the save, written within a second of a change and at pause and quit.</summary>
public static class Preferences
{
    private const double SaveInterval = 1;

    private static readonly Lock Gate = new();
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };
    private static Dictionary<string, string> _values = [];
    private static bool _dirty;
    private static double _nextSave;
    private static Task _writing = Task.CompletedTask;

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

    /// <summary>Writes any change now. A failed write is logged and tried again later.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            // A write from an earlier frame must not land after this one.
            _writing.Wait();
            if (TakeChange() is { } change)
                Write(change);
        }
    }

    // A write waits for the disk, which can take longer than a frame, so the frames leave it to another thread.
    internal static void SaveIfDue()
    {
        if (!_dirty || Time.UnscaledElapsed < _nextSave)
            return;
        lock (Gate)
        {
            if (_writing.IsCompleted && TakeChange() is { } change)
                _writing = Task.Run(() => Write(change));
        }
    }

    private static (string Path, byte[] Bytes)? TakeChange()
    {
        if (!_dirty || !Runtime.IsRunning)
            return null;
        _nextSave = Time.UnscaledElapsed + SaveInterval;
        _dirty = false;
        return (FilePath, JsonSerializer.SerializeToUtf8Bytes(_values, Format));
    }

    private static void Write((string Path, byte[] Bytes) change)
    {
        try
        {
            AtomicFile.Write(change.Path, change.Bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write the preferences: {exception.Message}");
            Volatile.Write(ref _dirty, true);
        }
    }

    internal static void Load()
    {
        lock (Gate)
        {
            _writing.Wait();
            (_values, _dirty, _nextSave) = ([], false, 0);
            if (!File.Exists(FilePath))
                return;
            try
            {
                _values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? [];
            }
            catch (JsonException)
            {
                File.Move(FilePath, FilePath + ".damaged", overwrite: true);
                Log.Warning("The preferences were damaged and have been set aside.");
            }
        }
    }

    private static string? Find(string key)
    {
        lock (Gate)
            return _values.GetValueOrDefault(key);
    }

    private static T Parse<T>(string key, T fallback)
        where T : IParsable<T> => T.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
