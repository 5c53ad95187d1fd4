namespace LexmoorSolitaire;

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
