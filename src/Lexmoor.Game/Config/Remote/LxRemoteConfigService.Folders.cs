namespace LexmoorSolitaire;

public sealed partial class LxRemoteConfigService
{
    /// <summary>Where config documents are shipped, staged while they download, and read from once promoted.</summary>
    public static VtConfigFolders Folders =>
        new(
            Local: VtMotorFolders.StreamingAssets + "Config",
            GlobalStage: VtMotorFolders.TemporaryCache + "Config" + "Global",
            GlobalActive: VtMotorFolders.PersistentData + "Config" + "Global",
            ExperimentsStage: VtMotorFolders.TemporaryCache + "Config" + "Experiments",
            ExperimentsActive: VtMotorFolders.PersistentData + "Config" + "Experiments",
            LocalExperimentsSource: VtMotorFolders.StreamingAssets + "Experiments",
            LocalExperimentsStage: VtMotorFolders.TemporaryCache + "Config" + "LocalExperiments",
            LocalExperimentsActive: VtMotorFolders.PersistentData + "Config" + "LocalExperiments"
        );

    /// <summary>Names the document "key.json" in each of the <see cref="Folders"/>.</summary>
    public static VtConfigFileRef Document<T>(string key, string subfolder = "") =>
        new(key, subfolder, typeof(T), Folders);
}
