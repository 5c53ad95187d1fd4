namespace LexmoorSolitaire;

/// <summary>Warns once a run that the disk is nearly full, or that saving fails.</summary>
internal sealed class LowStorageGreeting : ILxHomeGreeting
{
    private static readonly VtLogger Logger = new(nameof(LowStorageGreeting));

    public int Order => 10;

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home)
    {
        var isLow = app.PlayerData.IsSavingFailing || app.StorageManager.IsStorageSpaceLow();
        if (app.GlobalLogic.ShownLowStorageSpaceDialog || !isLow)
            return [];
        Logger.Warn("Low storage space detected");
        app.GlobalLogic.ShownLowStorageSpaceDialog = true;
        return [home.Get<LxStateLowStorageSpaceDialog>()];
    }
}
