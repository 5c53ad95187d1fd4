using System.Buffers;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>
/// Keeps the save on the device: a change reaches the disk within a second of game time, each write is made at once on
/// the calling thread, and the previous file stays until the next is whole.
/// </summary>
public sealed class LxFileSaveLocation : ILxSaveLocation
{
    private const float kTimeBetweenSavesSecs = 1.0f;

    private static readonly VtLogger Logger = new(nameof(LxFileSaveLocation));

    // The load reads the file on a pool thread; it and the writes take turns.
    private static readonly Lock Disk = new();

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // The bytes of the last save, kept for the next one: a save is made every second of play.
    private readonly MemoryStream _bytes = new();
    private StreamWriter? _text;

    private bool _savingDisabled;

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
            foreach (var path in new[] { SavePath, BkpPath }.Where(File.Exists))
                File.Delete(path);
        }
    }

    /// <summary>Takes the save out of use but keeps its bytes, under a name that tells why and when.</summary>
    public static void MoveSaveAside(string reason)
    {
        lock (Disk)
        {
            RestoreBackup();
            if (!File.Exists(SavePath))
                return;
            var name = $"PlayerSave.{reason}-{Time.UtcNow:yyyyMMdd-HHmmss}-{Guid.NewGuid().ToString()[..4]}.json";
            File.Move(SavePath, Path.Combine(BasePath, name));
        }
    }

    /// <summary>Deletes the copies of the save that <see cref="MoveSaveAside"/> kept; the debug slots stay.</summary>
    public static void DeleteSavesSetAside()
    {
        lock (Disk)
        {
            if (!Directory.Exists(BasePath))
                return;
            foreach (var path in Directory.GetFiles(BasePath, "PlayerSave.*-*.json"))
                File.Delete(path);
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

    /// <summary>Writes a queued save, at most once in <see cref="kTimeBetweenSavesSecs"/> of game time.</summary>
    public void Tick()
    {
        if (TimeTillNextSave > 0)
            TimeTillNextSave -= Time.Delta;
        if (TimeTillNextSave > 0 || !SaveQueued)
            return;
        // A write that failed is tried again once the countdown has run, not on every frame.
        SaveIfDirty();
        TimeTillNextSave = kTimeBetweenSavesSecs;
    }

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
        if (!SaveQueued)
            return false;
        Logger.Log("Saving Game");
        SaveQueued = !Save(PlayerSave, through, out madeText);
        return !SaveQueued;
    }

    /// <summary>Nothing is written afterwards.</summary>
    public void DisableSaving() => _savingDisabled = true;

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
    private static void RestoreBackup() => RestoreBackup(SavePath, BkpPath);

    private static void RestoreBackup(string save, string backup)
    {
        if (!File.Exists(backup))
            return;
        if (IsWhole(save))
            File.Delete(backup);
        else
            File.Move(backup, save, overwrite: true);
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

    private bool Save(LxPlayerData document) => Save(document, through: null, out _);

    private bool Save(LxPlayerData document, StringBuilder? through, out bool madeText)
    {
        madeText = false;
        if (!IsWritable(document))
            return true;
        // Made inside the guard as well: a document that cannot be written leaves the previous file in place.
        ReadOnlyMemory<byte> bytes;
        try
        {
            bytes = Serialize(document, through);
        }
        catch (Exception e)
        {
            return Failed(e);
        }
        madeText = through is not null;
        if (TryWrite(bytes.Span) is { } failure)
            return Failed(failure);
        LastWriteFailed = false;
        return true;
    }

    private bool Failed(Exception failure)
    {
        Logger.LogError(failure);
        LastWriteFailed = true;
        return false;
    }

    // The write runs on the main thread every second of play, so its paths are made once for it: each of the
    // properties builds its path afresh from the data folder.
    private static Exception? TryWrite(ReadOnlySpan<byte> bytes)
    {
        lock (Disk)
        {
            try
            {
                var (save, backup) = (SavePath, BkpPath);
                if (File.Exists(save))
                    File.Move(save, backup, overwrite: true);
                try
                {
                    AtomicFile.Write(save, bytes);
                    File.Delete(backup);
                }
                finally
                {
                    RestoreBackup(save, backup);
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
