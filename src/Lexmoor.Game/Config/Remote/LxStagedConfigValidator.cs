/*
 * Checks the staged files in two passes and returns whether promotion may go ahead. The first pass
 * parses each global and experiment file by itself; the second merges each staged document with
 * the layers below it, as its schema demands. Attempt wraps every single check and turns an
 * exception into a log line and false.
 */
namespace LexmoorSolitaire;

/// <summary>
/// <summary>Tries out staged layers before they are promoted. One that cannot be loaded would stop every later start in the</summary>
/// <summary>preload, before any fetch could replace it.</summary>
/// </summary>
internal static class LxStagedConfigValidator
{
    public static async Task<bool> ValidateAsync(
        IEnumerable<VtConfigFileRef> documents,
        VtConfigFolders folders,
        VtLogger logger
    )
    {
        // The results are joined with &=, which does not short-circuit, so one run logs all the
        // bad files of a pass.
        var valid = await ValidateConfigs(folders.GlobalStage.GetAllFiles(), logger.Create("Global"));
        valid &= await ValidateConfigs(folders.ExperimentsStage.GetAllFiles(), logger.Create("Experiment"));
        if (!valid)
            return false;

        // Shipped treatments are not parsed in the first pass, so an error in one shows up here.
        // OnAfterDeserialize runs as well, because a document may parse and still fail there.
        foreach (var document in documents.Where(IsStaged))
            valid &= await Attempt(
                document.FileName,
                logger,
                async () => (await Background.Run(() => Merge(document, logger)) as VtConfig)?.OnAfterDeserialize()
            );
        return valid;
    }

    private static async Task<bool> ValidateConfigs(VtFile[] files, VtLogger logger)
    {
        logger.Log($"Validating staged configs (count={files.Length})");
        var valid = true;
        foreach (var file in files)
            valid &= await Attempt(file.GetFileName(), logger, () => VtJsonUtil.LoadAndParseAsObjectAsync(file));
        return valid;
    }

    private static bool IsStaged(VtConfigFileRef document) =>
        document.GlobalStageFile.Exists()
        || document.ExperimentsStageFile.Exists()
        || document.LocalExperimentsStageFile.Exists();

    /// <summary>
    /// A staged treatment takes the place of the shipped file at the bottom and is not layered over
    /// it. Layers for which TryReadFile gives null are dropped by OfType.
    /// </summary>
    private static object Merge(VtConfigFileRef document, VtLogger logger)
    {
        var bottom = document.LocalExperimentsStageFile.Exists()
            ? document.LocalExperimentsStageFile
            : document.LocalFile;
        VtFile[] files = [bottom, document.GlobalStageFile, document.ExperimentsStageFile];
        return LxConfigLayer.Combine(
            document.Schema,
            [.. files.Select(LxConfigLayer.TryReadFile).OfType<LxConfigLayer>()],
            logger
        );
    }

    private static async Task<bool> Attempt(string fileName, VtLogger logger, Func<Task> load)
    {
        try
        {
            await load();
            return true;
        }
        catch (Exception error)
        {
            logger.LogError($"Error parsing remote config: {fileName}; Message: {error.Message}");
            return false;
        }
    }
}
