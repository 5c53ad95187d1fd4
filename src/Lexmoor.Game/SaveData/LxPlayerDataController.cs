namespace LexmoorSolitaire;

/// <summary>Owns the player's save for the whole run: the one door to its feature controllers and to the file.</summary>
public sealed partial class LxPlayerDataController
{
    private static readonly VtLogger Logger = new(nameof(LxPlayerDataController));

    private ILxSaveLocation _saveLocation = new LxFileSaveLocation();
    private ILxPlayerDataSyncService _serverSyncService = new LxNoopPlayerDataSyncService();

    /// <summary>Holds an empty document; nothing is loaded until <see cref="InitializeAsync"/>.</summary>
    /// <param name="app">The app that the save belongs to, whose services its controllers tell of changes.</param>
    public LxPlayerDataController(LxApp app) => App = app;

    /// <summary>The app that the save belongs to.</summary>
    internal LxApp App { get; }

    /// <summary>Raised when a save has been loaded and every controller is a new one.</summary>
    public event Action? Reloaded;

    public bool Initialized { get; private set; }

    public LxPlayerData SaveData => _saveLocation.PlayerSave;

    public SaveDataVersion SaveVersion => SaveData.SaveVersion;

    /// <summary>A save from a newer release is never written or uploaded; the player has to update.</summary>
    public bool IsSaveTooNew => SaveData.IsTooNew;

    /// <summary>True while progress cannot be written, as on a full disk.</summary>
    public bool IsSavingFailing => FileStore is { LastWriteFailed: true };

    /// <summary>The stamp of the save as this run found it on the disk.</summary>
    public LxSaveStamp? LoadedStamp => FileStore?.LoadedStamp;

    public LxConfigManager Configs
    {
        get => Loaded(field);
        private set;
    }
    public LxMetagameController Metagame
    {
        get => Loaded(field);
        private set;
    }
    public LxMainPathSaveController MainPath
    {
        get => Loaded(field);
        private set;
    }
    public LxLocationsSaveController Locations
    {
        get => Loaded(field);
        private set;
    }
    public LxTutorialSaveController Tutorial
    {
        get => Loaded(field);
        private set;
    }
    public LxInventorySaveController Inventory
    {
        get => Loaded(field);
        private set;
    }
    public LxAppSettingsSaveController AppSettings
    {
        get => Loaded(field);
        private set;
    }
    public LxPlayerAttributesSaveController PlayerAttributesSaveController
    {
        get => Loaded(field);
        private set;
    }

    private Dictionary<Type, Lazy<object>> _sectionControllers = [];
    private bool _building;

    /// <summary>The controller of a record that a feature declares (<see cref="ILxFeature.SaveSections"/>).</summary>
    /// <remarks>While the controllers are built, one is built when another asks for it, so their order does not matter.</remarks>
    public T Section<T>()
        where T : class =>
        Initialized || _building
            ? (T)_sectionControllers[typeof(T)].Value
            : throw new InvalidOperationException("The save has not been loaded yet.");

    private LxFileSaveLocation? FileStore => Initialized ? _saveLocation as LxFileSaveLocation : null;

    /// <summary>Loads the file, builds the feature controllers over it and migrates it.</summary>
    public async Task InitializeAsync(
        LxConfigManager configManager,
        ILxPlayerDataSyncService playerDataSyncService,
        bool forceReinitialize = false
    )
    {
        if (Initialized && !forceReinitialize)
            return;

        using (new VtStopwatch("playerDataController", "initialize"))
        {
            // The old store stays in use until the new one has loaded, or a tick could write an empty document.
            var store = new LxFileSaveLocation();
            await store.Load();
            (_saveLocation, _serverSyncService) = (store, playerDataSyncService);

            // The cloud copy may be all that is left, and must not be overwritten by the new, empty save.
            if (store.FoundDamagedSave)
            {
                ReinstallAccountRecoveryNeeded.Value = true;
                LxDamagedSave.Found();
            }
            BuildControllers(configManager);
        }
        if (await ValidateAndMigrateAsync() == LxMigrationResult.Success)
            QueueSave(updateSaveVersion: true);
        Reloaded?.Invoke();
    }

    public void QueueSave(bool updateSaveVersion = false)
    {
        if (IsSaveTooNew)
            return;
        _saveLocation.QueueSave(updateSaveVersion);
        _serverSyncService.QueueSave();
    }

    public void Tick()
    {
        if (FileStore is not { } store)
            return;
        Inventory.Update();
        store.Tick();
    }

    public bool SaveIfDirty() => FileStore?.SaveIfDirty() ?? false;

    /// <summary>
    /// Writes a queued save now, then uploads the save at once. Nothing changes between the two, so an upload that
    /// goes out at once takes the text that the disk's write made rather than writing it again.
    /// </summary>
    public void SaveIfDirtyThenForceServerSave()
    {
        lock (_uploadText)
        {
            var madeText = false;
            FileStore?.SaveIfDirty(_uploadText, out madeText);
            _uploadTextIsCurrent = madeText;
        }
        try
        {
            ForceServerSave();
        }
        finally
        {
            lock (_uploadText)
                _uploadTextIsCurrent = false;
        }
    }

    public void DisableSaving() => FileStore?.DisableSaving();

    /// <summary>
    /// Replaces the file with a save from the cloud, and tells whether that worked. The controllers keep their old
    /// records until reinitialised.
    /// </summary>
    public bool OverwriteLocalSaveData(LxPlayerData document)
    {
        document.CloudStamp = document.SaveStamp;
        return FileStore?.OverwriteAndSave(document) ?? false;
    }

    /// <summary>Remembers what the cloud now holds, and writes that down with the next save.</summary>
    public void NoteCloudStamp(LxSaveStamp? stamp)
    {
        if (stamp is null || stamp == SaveData.CloudStamp)
            return;
        SaveData.CloudStamp = stamp;
        _saveLocation.QueueSave(updateSaveVersion: false);
    }

    /// <summary>Gives the player what their progress has passed without their receiving it.</summary>
    public void AwardAnySkippedContent()
    {
        this.Library.AwardAnySkippedContent();
        Locations.AwardAnySkippedContent(Configs.GetLocationList());
    }

    /// <summary>Copies the save file for a bug report.</summary>
    public static void CopySaveData(string destFolder, string prefix, string? extension = null)
    {
        var name = Path.GetFileName(LxFileSaveLocation.SavePath);
        name = prefix + (extension is null ? name : Path.GetFileNameWithoutExtension(name) + extension);
        File.Copy(LxFileSaveLocation.SavePath, Path.Combine(destFolder, name), overwrite: true);
    }

    private static T Loaded<T>(T? controller)
        where T : class => controller ?? throw new InvalidOperationException("The save has not been loaded yet.");

    private void BuildControllers(LxConfigManager configs)
    {
        var data = SaveData;
        _building = true;
        _sectionControllers = LxFeatures.SaveSections.ToDictionary(
            section => section.ControllerType,
            section => new Lazy<object>(() => section.BuildController(this, data))
        );
        Configs = configs;
        Metagame = new(this, data.Metagame);
        MainPath = new(this, data.MainPath);
        Locations = new(this, data.Locations);
        Tutorial = new(this, data.Tutorial);
        AppSettings = new(this, data.AppSettings);
        Inventory = new(this, data.Inventory);
        PlayerAttributesSaveController = new(this, data.PlayerAttributesData);
        // In the order of the file, which is the order in which they were built when the save listed them all.
        foreach (var section in LxSaveContracts.SectionsInFileOrder)
            _ = _sectionControllers[section.ControllerType].Value;
        _building = false;
        Initialized = true;
    }

    private async Task<LxMigrationResult> ValidateAndMigrateAsync()
    {
        var locations = await Configs.GetLocationListAsync();
        if (locations.EocLevelIndex < MainPath.ActiveLevelIndex)
            MainPath.SetActiveLevelIndex(locations.EocLevelIndex);
        return new LxPlayerDataMigration(this).ApplyMigrations();
    }
}
