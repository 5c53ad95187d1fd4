/*
 * Takes config files through a stage and an active folder for each flavor. SaveStageFileAsync
 * writes to stage, and TryActivateConfigsAsync later replaces the active folders with what was
 * staged. HasStaged decides whether activation does anything; saving a file here does not set it,
 * and ClearStagedFiles resets it.
 */
namespace Vantorra;

public abstract partial class VtRemoteConfigService
{
    /// <summary>
    /// The loops run over every enum value, so a new flavor also needs a case in FoldersOf, or
    /// clearing and promotion throw.
    /// </summary>
    private static readonly ConfigFlavor[] Flavors = Enum.GetValues<ConfigFlavor>();

    /// <summary>Replaces the active folders by the staged files, when there are any.</summary>
    public async Task TryActivateConfigsAsync(string? locationId = null)
    {
        var logger = CreateLogger("Activate", locationId);
        if (!HasStaged)
        {
            logger.Log("Finished (unchanged)");
            return;
        }

        logger.Log("Start");
        // A refusal comes before the active folders are touched, so the configs in use stay while
        // the staged ones are dropped.
        if (!await OnWillPromote(logger))
        {
            logger.Warn("Promotion aborted! Deleting staged data.");
            await DeletePeerServiceCacheAsync();
            ClearStagedFiles(logger);
            DeleteHashes();
            return;
        }

        // All flavors are emptied before any is copied, so a flavor with nothing staged ends up
        // with no active files.
        DeleteActiveFolders(logger);
        foreach (var flavor in Flavors)
            await PromoteStageToActive(flavor, logger.Create(flavor.ToString()));
        // Cleared only after the last copy: if a copy throws, HasStaged stays set and a later call
        // can repeat the promotion.
        ClearStagedFiles(logger);
        await OnDidPromote(logger);
        logger.Log("Finished (UPDATED)");
    }

    /// <summary>
    /// Leaves HasStaged as it is, unlike ClearStagedFiles.
    /// </summary>
    public void DeleteStageFolder(ConfigFlavor flavor, VtLogger? logger = null) =>
        DeleteFolder(FoldersOf(flavor).Stage, flavor, logger?.Create(nameof(DeleteStageFolder)));

    public void DeleteActiveFolder(ConfigFlavor flavor, VtLogger? logger = null) =>
        DeleteFolder(FoldersOf(flavor).Active, flavor, logger?.Create(nameof(DeleteActiveFolder)));

    public void ClearStagedFiles(VtLogger? logger = null)
    {
        foreach (var flavor in Flavors)
            DeleteStageFolder(flavor, logger);
        HasStaged = false;
    }

    /// <summary>
    /// Does not ask OnWillPromote and does not call DeleteHashes.
    /// </summary>
    public void DeleteAllFiles()
    {
        ClearStagedFiles();
        DeleteActiveFolders(null);
    }

    protected async Task SaveStageFileAsync(
        VtConfigFileRef fileRef,
        ConfigFlavor flavor,
        string json,
        CancellationToken ct,
        VtLogger logger = default
    )
    {
        ArgumentNullException.ThrowIfNull(json);
        // The roots come from fileRef, while promotion reads from this service's RootFolders; the
        // two must agree for the file to be activated.
        var file = fileRef.FileIn(FoldersOf(flavor, fileRef.RootFolders).Stage);
        (logger == default ? Logger : logger)
            .Create(nameof(SaveStageFileAsync))
            .Create(flavor.ToString())
            .Log($"{file.Path.RelativePath.WrapInQuotes()}; (Details Below)\nFull Path: {file.WrapInQuotes()}");
        await VtFileUtil.WriteTextAsync(json, file, ensureFoldersExist: true, ct);
    }

    private static void DeleteFolder(VtFolder folder, ConfigFlavor flavor, VtLogger? logger)
    {
        logger?.Create(flavor.ToString()).Log(folder);
        folder.Delete(recursive: true);
    }

    private static (VtFolder Stage, VtFolder Active) FoldersOf(ConfigFlavor flavor, VtConfigFolders roots) =>
        flavor switch
        {
            ConfigFlavor.Global => (roots.GlobalStage, roots.GlobalActive),
            ConfigFlavor.Experiment => (roots.ExperimentsStage, roots.ExperimentsActive),
            ConfigFlavor.LocalExperiment => (roots.LocalExperimentsStage, roots.LocalExperimentsActive),
            _ => throw new ArgumentOutOfRangeException(nameof(flavor), flavor, null),
        };

    private (VtFolder Stage, VtFolder Active) FoldersOf(ConfigFlavor flavor) => FoldersOf(flavor, RootFolders);

    private void DeleteActiveFolders(VtLogger? logger)
    {
        foreach (var flavor in Flavors)
            DeleteActiveFolder(flavor, logger);
    }

    private async Task PromoteStageToActive(ConfigFlavor flavor, VtLogger logger)
    {
        var (stage, active) = FoldersOf(flavor);
        foreach (var source in stage.GetAllFiles())
        {
            // Keeps subfolders: "economy/core.json" under the stage root lands at
            // "economy/core.json" under the active root.
            var destination = active.AddFile(Path.GetRelativePath(stage.ToString(), source.ToString()));
            logger.Log($"Copy File:\nFROM: ${source.WrapInQuotes()}\nDEST: ${destination.WrapInQuotes()}");
            await source.CopyToAsync(destination);
        }
    }
}
