using System.Text;

namespace LexmoorSolitaire;

/// <summary>Keeps the save on the device: at most one write a second, and the previous file stays until the next is whole.</summary>
public sealed class LxFileSaveLocation : ILxSaveLocation
{
    private const float kTimeBetweenSavesSecs = 1;

    private static readonly VtLogger Logger = new(nameof(LxFileSaveLocation));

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

    /// <summary>True from a failed write until the next one that works.</summary>
    public bool LastWriteFailed { get; private set; }

    public static void DeleteSaveOnDisk()
    {
        foreach (var path in new[] { SavePath, BkpPath }.Where(File.Exists))
            File.Delete(path);
    }

    /// <summary>Takes the save out of use but keeps its bytes, under a name that tells why and when.</summary>
    public static void MoveSaveAside(string reason)
    {
        RestoreBackup();
        if (!File.Exists(SavePath))
            return;
        var name = $"PlayerSave.{reason}-{Time.UtcNow:yyyyMMdd-HHmmss}-{Guid.NewGuid().ToString()[..4]}.json";
        File.Move(SavePath, Path.Combine(BasePath, name));
    }

    public async Task Load()
    {
        RestoreBackup();
        try
        {
            if (File.Exists(SavePath))
                PlayerSave = await Background.Run(() => LxPlayerData.DeserializeFromJson(File.ReadAllText(SavePath)));
        }
        catch (Exception e)
        {
            Logger.Warn($"The save file is unreadable and has been set aside: {e.Message}");
            MoveSaveAside("damaged");
            FoundDamagedSave = true;
        }
        PlayerSave = PlayerSave.InitializeState();
    }

    public void QueueSave(bool updateSaveVersion)
    {
        if (updateSaveVersion)
            PlayerSave.UpdateSaveVersion();
        SaveQueued = true;
    }

    public void Tick()
    {
        if (TimeTillNextSave > 0)
            TimeTillNextSave -= Time.Delta;
        if (TimeTillNextSave > 0 || !SaveQueued)
            return;
        SaveIfDirty();
        TimeTillNextSave = kTimeBetweenSavesSecs;
    }

    /// <summary>Writes now if a save is queued. After a failed write it answers false and the save stays queued.</summary>
    public bool SaveIfDirty()
    {
        if (!SaveQueued)
            return false;
        Logger.Log("Saving Game");
        SaveQueued = LastWriteFailed = !Save(PlayerSave);
        return !SaveQueued;
    }

    public void DisableSaving() => _savingDisabled = true;

    /// <summary>Replaces the file at once; when that fails, the old document stays in use.</summary>
    public bool OverwriteAndSave(LxPlayerData document)
    {
        if (_savingDisabled || !Save(document))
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
        DeleteSaveOnDisk();
        File.Copy(slot, SavePath);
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

    // A backup exists only while a write is under way, so finding one means that the write never finished.
    private static void RestoreBackup()
    {
        if (File.Exists(BkpPath))
            File.Move(BkpPath, SavePath, overwrite: true);
    }

    private bool Save(LxPlayerData document)
    {
        if (_savingDisabled || document.IsTooNew)
        {
            Logger.Log("Saving Game disabled, ignoring...");
            return true;
        }
        try
        {
            Write(Encoding.UTF8.GetBytes(LxPlayerData.SerializeToJson(document)));
            return true;
        }
        catch (Exception e)
        {
            Logger.LogError(e);
            return false;
        }
    }

    private static void Write(byte[] bytes)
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
    }
}

/// <summary>Wipes what the device knows of the player.</summary>
public static class LxSaveDataManager
{
    public static Task DeleteLocal()
    {
        Preferences.DeleteAll();

        // The whole folder, so that saves which were set aside go too.
        if (Directory.Exists(LxFileSaveLocation.BasePath))
            Directory.Delete(LxFileSaveLocation.BasePath, recursive: true);
        return Task.CompletedTask;
    }
}
