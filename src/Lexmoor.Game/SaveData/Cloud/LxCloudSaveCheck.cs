namespace LexmoorSolitaire;

/// <summary>What a check of the cloud save found: the verdict, and the save with its owner when there is one.</summary>
public sealed record LxCloudSaveCheck(LxCloudSaveVerdict Verdict, string? CloudJson, string OwnerId, OwnerSource Source)
{
    public static readonly LxCloudSaveCheck NoCloudSave = new(
        LxCloudSaveVerdict.DeviceIsNewer,
        null,
        "",
        OwnerSource.Unknown
    );
}
