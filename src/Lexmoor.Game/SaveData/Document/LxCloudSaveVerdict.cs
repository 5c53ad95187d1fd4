namespace LexmoorSolitaire;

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
