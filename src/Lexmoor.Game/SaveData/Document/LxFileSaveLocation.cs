using System.Buffers;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>
/// Keeps the save on the device: a change reaches the disk within a second, the writes of play go to the disk off the
/// main thread, and the previous file stays until the next is whole.
/// </summary>
public sealed class LxFileSaveLocation : ILxSaveLocation
{
    // A little under a second, so that a crash loses at most the last second of play, frames of waiting included.
    private const float kTimeBetweenSavesSecs = 0.9f;

    private static readonly VtLogger Logger = new(nameof(LxFileSaveLocation));

    // One reader or writer of the file at a time. Whatever removes the file moves the generation on, which drops a write
    // that was asked for before it.
    private static readonly Lock Disk = new();
    private static long _generation;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // The bytes of the last save, kept for the next one: a save is made every second of play. The write in flight
    // reads them, so they change only once it is done.
    private readonly MemoryStream _bytes = new();
    private StreamWriter? _text;

    private bool _savingDisabled;

    // The write in flight, which answers with what went wrong.
    private Task<Exception?>? _writing;

    public static string BasePath => Path.Combine(Folders.Persistent, "Sync");
    public static string SaveSlotBasePath => Path.Combine(BasePath, "SaveSlots");
    public static string SavePath => Path.Combine(BasePath, "PlayerSave.json");
    public static string BkpPath => Path.Combine(BasePath, "PlayerSave.bkp");

    public LxPlayerData PlayerSave { get; private set; } = new();
    public bool SaveQueued { get; private set; }
    public float TimeTillNextSave { get; private set; }

    /// <summary>True when the load found a damaged file, set it aside and started a new save.</summary>
    public bool FoundDamagedSave { get; private set; }

    /// <summary>The stamp of the save as it was loaded; none for a new save or one from before stamps.</summary>
    public LxSaveStamp? LoadedStamp { get; private set; }

    /// <summary>True from a failed write until the next one that works.</summary>
    public bool LastWriteFailed { get; private set; }

    public static void DeleteSaveOnDisk()
    {
        lock (Disk)
        {
            _generation++;
            foreach (var path in new[] { SavePath, BkpPath }.Where(File.Exists))
                File.Delete(path);
        }
    }

    /// <summary>Takes the save out of use but keeps its bytes, under a name that tells why and when.</summary>
    public static void MoveSaveAside(string reason)
    {
        lock (Disk)
        {
            _generation++;
            RestoreBackup();
            if (!File.Exists(SavePath))
                return;
            var name = $"PlayerSave.{reason}-{Time.UtcNow:yyyyMMdd-HHmmss}-{Guid.NewGuid().ToString()[..4]}.json";
            File.Move(SavePath, Path.Combine(BasePath, name));
        }
    }

    /// <summary>Deletes the folder of the save, with the saves that were set aside and the slots.</summary>
    public static void DeleteFolder()
    {
        lock (Disk)
        {
            _generation++;
            if (Directory.Exists(BasePath))
                Directory.Delete(BasePath, recursive: true);
        }
    }

    public async Task Load()
    {
        try
        {
            var text = await Background.Run(() =>
            {
                lock (Disk)
                {
                    RestoreBackup();
                    return File.Exists(SavePath) ? File.ReadAllText(SavePath) : null;
                }
            });
            if (text is not null)
                PlayerSave = await Background.Run(() => LxPlayerData.ReadWhole(text));
        }
        catch (Exception e)
        {
            Logger.Warn($"The save file is unreadable and has been set aside: {e.Message}");
            MoveSaveAside("damaged");
            FoundDamagedSave = true;
        }
        PlayerSave = PlayerSave.InitializeState();
        LoadedStamp = PlayerSave.SaveStamp;
    }

    public void QueueSave(bool updateSaveVersion)
    {
        if (updateSaveVersion)
            PlayerSave.UpdateSaveVersion();
        SaveQueued = true;
    }

    /// <summary>Hands a queued save to the disk, at most once in <see cref="kTimeBetweenSavesSecs"/>, and one at a time.</summary>
    public void Tick()
    {
        // Unscaled, since a long frame must count in full.
        if (TimeTillNextSave > 0)
            TimeTillNextSave -= Time.UnscaledDelta;
        FinishWrite(wait: false);
        if (TimeTillNextSave > 0 || !SaveQueued || _writing is not null)
            return;
        SaveQueued = false;
        Logger.Log("Saving Game");
        // A save that may not be written counts as done, so the countdown runs for it as well.
        TimeTillNextSave = kTimeBetweenSavesSecs;
        if (!IsWritable(PlayerSave))
            return;

        // The document changes from frame to frame, so it is read here and only its bytes go to the other thread.
        _writing = StartWrite(Serialize(PlayerSave), _generation);
    }

    // Apart from Tick, whose every frame would otherwise make the closure that only a save needs.
    private static Task<Exception?> StartWrite(ReadOnlyMemory<byte> bytes, long generation) =>
        Background.Run(() => WriteUnlessRemoved(bytes, generation));

    /// <summary>Writes now if a save is queued. After a failed write it answers false and the save stays queued.</summary>
    public bool SaveIfDirty() => SaveIfDirty(through: null, out _);

    /// <summary>
    /// As <see cref="SaveIfDirty()"/>, with the text made in <paramref name="through"/>, which is emptied first and
    /// keeps it afterwards; <paramref name="madeText"/> tells whether it holds the text of this save, which it does
    /// also when the disk then refused the bytes.
    /// </summary>
    public bool SaveIfDirty(StringBuilder? through, out bool madeText)
    {
        madeText = false;
        FinishWrite(wait: true);
        if (!SaveQueued)
            return false;
        Logger.Log("Saving Game");
        SaveQueued = LastWriteFailed = !Save(PlayerSave, through, out madeText);
        return !SaveQueued;
    }

    /// <summary>Lets a write in flight finish; nothing is written afterwards.</summary>
    public void DisableSaving()
    {
        FinishWrite(wait: true);
        _savingDisabled = true;
    }

    /// <summary>
    /// Replaces the file at once; when that fails, the old document stays in use. Once saving is disabled the document
    /// is taken and nothing is written.
    /// </summary>
    public bool OverwriteAndSave(LxPlayerData document)
    {
        if (!Save(document))
            return false;
        PlayerSave = document;
        return true;
    }

    public void SaveNowToSaveSlot(int slotId)
    {
        Directory.CreateDirectory(SaveSlotBasePath);
        SaveQueued = true;
        SaveIfDirty();
        File.Copy(SavePath, SlotPath(slotId), overwrite: true);
    }

    /// <summary>Takes effect at the next load.</summary>
    public static void RestoreFromSaveSlot(int slotId)
    {
        var slot = ExistingSlotPath(slotId);
        lock (Disk)
        {
            DeleteSaveOnDisk();
            File.Copy(slot, SavePath);
        }
    }

    public static void DeleteSaveSlot(int slotId) => File.Delete(ExistingSlotPath(slotId));

    private static string SlotPath(int slotId) => Path.Combine(SaveSlotBasePath, $"{slotId}.json");

    private static string ExistingSlotPath(int slotId)
    {
        if (!Directory.Exists(SaveSlotBasePath))
            throw new DirectoryNotFoundException($"Save Slot Base folder does not exist! '{SaveSlotBasePath}'");
        var path = SlotPath(slotId);
        return File.Exists(path) ? path : throw new FileNotFoundException($"Save Slot file does not exist! '{path}'");
    }

    // A backup exists only while a write is under way, so finding one means that the write never finished, unless a
    // whole save stands beside it: then only the backup's removal was cut off, and the backup is the older of the two.
    private static void RestoreBackup()
    {
        if (!File.Exists(BkpPath))
            return;
        if (IsWhole(SavePath))
            File.Delete(BkpPath);
        else
            File.Move(BkpPath, SavePath, overwrite: true);
    }

    private static bool IsWhole(string path)
    {
        try
        {
            return File.Exists(path) && LxPlayerData.FindDamage(JToken.Parse(File.ReadAllText(path))) is null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private ReadOnlyMemory<byte> Serialize(LxPlayerData document, StringBuilder? through = null)
    {
        // Each write is counted, also one that then fails: the upload that may follow carries the same stamp.
        document.SaveStamp = LxSaveStamp.After(document.SaveStamp);
        if (through is not null)
            return Encode(document, through);
        _bytes.SetLength(0);
        _text ??= new StreamWriter(_bytes, Utf8, bufferSize: 4096, leaveOpen: true);
        try
        {
            LxPlayerData.WriteJson(document, _text);
            _text.Flush();
        }
        catch
        {
            // Whatever the writer still holds belongs to the failed save.
            _text = null;
            throw;
        }
        return _bytes.GetBuffer().AsMemory(0, (int)_bytes.Length);
    }

    // The text is whole before it is encoded, so the bytes are those that the stream's writer would have made of it.
    private ReadOnlyMemory<byte> Encode(LxPlayerData document, StringBuilder through)
    {
        LxPlayerData.WriteJson(document, through);
        var chars = ArrayPool<char>.Shared.Rent(through.Length);
        try
        {
            var text = chars.AsSpan(0, through.Length);
            through.CopyTo(0, text, text.Length);
            var length = Utf8.GetByteCount(text);
            _bytes.SetLength(length);
            var bytes = _bytes.GetBuffer().AsMemory(0, length);
            Utf8.GetBytes(text, bytes.Span);
            return bytes;
        }
        finally
        {
            ArrayPool<char>.Shared.Return(chars);
        }
    }

    private bool IsWritable(LxPlayerData document)
    {
        if (!_savingDisabled && !document.IsTooNew)
            return true;
        Logger.Log("Saving Game disabled, ignoring...");
        return false;
    }

    /// <summary>Takes the outcome of the write in flight, if it is done or <paramref name="wait"/> says to wait for it.</summary>
    private void FinishWrite(bool wait)
    {
        if (_writing is null || !(wait || _writing.IsCompleted))
            return;
        var failure = _writing.GetAwaiter().GetResult();
        _writing = null;
        if (failure is not null)
            Logger.LogError(failure);
        LastWriteFailed = failure is not null;
        SaveQueued |= LastWriteFailed;
    }

    private bool Save(LxPlayerData document) => Save(document, through: null, out _);

    private bool Save(LxPlayerData document, StringBuilder? through, out bool madeText)
    {
        madeText = false;
        // A write in flight holds older bytes, which must not land after these.
        FinishWrite(wait: true);
        if (!IsWritable(document))
            return true;
        var bytes = Serialize(document, through);
        madeText = through is not null;
        if (TryWrite(bytes.Span) is not { } failure)
            return true;
        Logger.LogError(failure);
        return false;
    }

    private static Exception? WriteUnlessRemoved(ReadOnlyMemory<byte> bytes, long generation)
    {
        lock (Disk)
            return generation == _generation ? TryWrite(bytes.Span) : null;
    }

    private static Exception? TryWrite(ReadOnlySpan<byte> bytes)
    {
        lock (Disk)
        {
            try
            {
                if (File.Exists(SavePath))
                    File.Move(SavePath, BkpPath, overwrite: true);
                try
                {
                    AtomicFile.Write(SavePath, bytes);
                    File.Delete(BkpPath);
                }
                finally
                {
                    RestoreBackup();
                }
                return null;
            }
            catch (Exception e)
            {
                return e;
            }
        }
    }
}
