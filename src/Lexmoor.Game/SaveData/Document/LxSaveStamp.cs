namespace LexmoorSolitaire;

/// <summary>Which run of the game wrote a save, and how many writes its line of saves had seen by then.</summary>
/// <remarks>
/// Within one run the saves follow one another, so of two stamps of the same run the higher count is the newer save.
/// Saves of different runs can only be ordered through what was loaded: a run carries on from the stamp it loaded.
/// </remarks>
public sealed record LxSaveStamp(string Writer, long Count)
{
    /// <summary>This run's name in the stamps that it writes.</summary>
    public static readonly string ThisRun = Guid.NewGuid().ToString("N");

    /// <summary>The stamp of the write that follows a save with <paramref name="previous"/>.</summary>
    public static LxSaveStamp After(LxSaveStamp? previous) => new(ThisRun, (previous?.Count ?? 0) + 1);

    /// <summary>True when this save holds everything that the save with <paramref name="other"/> held.</summary>
    public bool Follows(LxSaveStamp other) => Writer == other.Writer && Count >= other.Count;
}

/// <summary>What a look at the cloud save tells the device about uploading its own.</summary>
public enum LxCloudSaveVerdict
{
    /// <summary>The cloud holds nothing that the device lacks: its save may go up.</summary>
    DeviceIsNewer,

    /// <summary>The cloud holds a later save of the very progress that the device loaded.</summary>
    CloudIsNewer,

    /// <summary>The cloud holds progress that the device does not know of, and the device has its own since.</summary>
    Diverged,
}

/// <summary>Compares the cloud save with the device's, by their stamps.</summary>
public static class LxCloudSaveJudge
{
    /// <param name="cloud">The stamp of the save in the cloud.</param>
    /// <param name="loaded">The stamp of the save that this run loaded from the disk.</param>
    /// <param name="device">The stamp of the save as it is now, or as it was last handed to the disk.</param>
    /// <param name="knownInCloud">The stamp that the device last saw in the cloud, by its own upload or a fetch.</param>
    /// <param name="changedSinceLoad">Whether the player has changed the save since it was loaded.</param>
    public static LxCloudSaveVerdict Judge(
        LxSaveStamp? cloud,
        LxSaveStamp? loaded,
        LxSaveStamp? device,
        LxSaveStamp? knownInCloud,
        bool changedSinceLoad
    )
    {
        // A save from before stamps, in the cloud or on the disk, cannot be told apart: the device's goes up as before.
        if (cloud is null || cloud == knownInCloud || loaded is null && device is null)
            return LxCloudSaveVerdict.DeviceIsNewer;
        if (loaded?.Follows(cloud) == true || device?.Follows(cloud) == true)
            return LxCloudSaveVerdict.DeviceIsNewer;
        if (loaded is not null && cloud.Follows(loaded))
            return changedSinceLoad ? LxCloudSaveVerdict.Diverged : LxCloudSaveVerdict.CloudIsNewer;
        return LxCloudSaveVerdict.Diverged;
    }
}
