/*
 * Decides whether a fetched answer differs from the last one stored, and if so writes its
 * documents to the stage folders. StageIfChangedAsync takes the global layer first, then the
 * experiments, and hands each to ProcessResponse, which compares hashes, clears the layer's stage
 * folder and refills it. The experiment layer has two sources: treatments shipped with the game,
 * picked by the player's enrollments, and documents sent by the server. Both are matched to
 * registered documents through _fileRefLookup. An exception on the way leaves the stored hashes as
 * they were.
 */
namespace LexmoorSolitaire;

public sealed partial class LxRemoteConfigService
{
    // Read by the age gate straight from its own query.
    private const string AgeRestrictionKey = "age_restriction";

    /// <summary>
    /// Leaves both layers staged or neither touched. If only the global hash changed, say, the
    /// first pass stages global and returns false for experiments, and the forced pass then stages
    /// the experiments from the answer already at hand, without another query.
    /// </summary>
    private async Task StageIfChangedAsync(
        LxRemoteQueryResult global,
        LxRemoteQueryResult experiments,
        CancellationToken ct,
        VtLogger logger
    )
    {
        var (globalLogger, experimentLogger) = (logger.Create("Global"), logger.Create("Experiment"));
        var updatedGlobal = await ProcessResponse(global, ConfigFlavor.Global, force: false, ct, globalLogger);
        var updatedExperiments = await ProcessResponse(
            experiments,
            ConfigFlavor.Experiment,
            force: false,
            ct,
            experimentLogger
        );
        if (!updatedGlobal && !updatedExperiments)
            return;

        // A promotion replaces every active folder, so an unchanged layer must be staged too if it is to survive.
        if (!updatedExperiments)
            await ProcessResponse(experiments, ConfigFlavor.Experiment, force: true, ct, experimentLogger);
        if (!updatedGlobal)
            await ProcessResponse(global, ConfigFlavor.Global, force: true, ct, globalLogger);

        // Only now are the hashes stored: after any failure above, the next fetch must still see a change.
        ct.ThrowIfCancellationRequested();
        SetLastHash(global.QueryHash, ConfigFlavor.Global);
        SetLastHash(experiments.QueryHash, ConfigFlavor.Experiment);
        HasStaged = true;
    }

    /// <summary>Stages one layer when its hash changed, or when forced; false when it was left as it was.</summary>
    private async Task<bool> ProcessResponse(
        LxRemoteQueryResult response,
        ConfigFlavor flavor,
        bool force,
        CancellationToken ct,
        VtLogger logger
    )
    {
        var (oldHash, newHash) = (GetLastHash(flavor), response.QueryHash);
        var details = $"\nOLD HASH: {oldHash}\nNEW HASH: {newHash}\nConfig Count: {response.ConfigDict.Count}";
        if (oldHash != newHash)
            logger.Log($"Updated{details}");
        else if (force)
            logger.Log($"Force re-stage configs from cache{details}");
        else
        {
            logger.Log($"unchanged\nHASH: {newHash}");
            return false;
        }

        // Treatments staged by a fetch that failed stay until the stage is cleared as a whole.
        ct.ThrowIfCancellationRequested();
        // The folder is emptied first, so that a document the server no longer sends does not
        // linger from an earlier fetch.
        DeleteStageFolder(flavor, logger);
        if (flavor == ConfigFlavor.Experiment)
            await StageLocalExperimentFiles(ct, logger);
        await StageRemoteConfigFiles(response, flavor, ct, logger);
        return true;
    }

    /// <summary>
    /// Documents are loaded and saved one after another, and the first that fails to load ends the
    /// whole layer.
    /// </summary>
    private async Task StageRemoteConfigFiles(
        LxRemoteQueryResult response,
        ConfigFlavor flavor,
        CancellationToken ct,
        VtLogger logger
    )
    {
        foreach (var (key, document) in response.ConfigDict)
        {
            // Keys for the game server are left out here because LxServerConfigs loads them from
            // the same answers.
            if (key == AgeRestrictionKey || LxServerConfigs.Keys.Contains(key))
                continue;

            var typeId = VtConfigFileRef.ParseTypeIdFromKey(key);
            // A key of an unregistered type is logged and passed over, so the server may send
            // documents this build does not know. In the experiment layer a document without
            // enrollment filters, or a null one, is skipped silently; in the global layer a null
            // one is logged as an error.
            if (!_fileRefLookup.TryGetValue(typeId, out var fileRef))
                logger.LogError($"Invalid typeId {typeId}");
            else if (flavor == ConfigFlavor.Experiment && document is not { HasEnrollmentFilters: true })
                continue;
            else if (document is null)
                logger.LogError($"Expected config for key {key}");
            else
                await SaveStageFileAsync(
                    fileRef,
                    flavor,
                    RequireData(await document.LoadDataAsync(ct), key, typeId),
                    ct,
                    logger
                );
        }
    }

    /// <summary>
    /// Null or blank text throws instead of being staged. That fails the fetch before the hashes
    /// are stored, so the next one tries again.
    /// </summary>
    private static string RequireData(string? json, string key, string typeId) =>
        string.IsNullOrWhiteSpace(json)
            ? throw new LxConfigException(
                $"{(json is null ? "null" : "Empty")} Config Data for key: {key} for type: {typeId}"
            )
            : json;

    private async Task StageLocalExperimentFiles(CancellationToken ct, VtLogger logger)
    {
        foreach (var enrollment in _source.Enrollments)
        {
            if (ParseEnrollment(enrollment) is not var (experimentId, treatmentId))
                continue;
            // Tries each registered document against the enrollment, in order of registration. A
            // treatment usually ships only a few of them, so a missing file is normal and not
            // logged.
            foreach (var fileRef in _fileRefLookup.Values)
            {
                var file = fileRef.GetLocalExperimentsSourceFile(experimentId, treatmentId);
                if (!file.Exists())
                    continue;
                var json = await LoadTreatmentAsync(
                    file,
                    $"experiment: {experimentId} for treatment: {treatmentId}",
                    ct
                );
                await SaveStageFileAsync(fileRef, ConfigFlavor.LocalExperiment, json, ct, logger);
            }
        }
    }

    /// <summary>
    /// Wraps a read error in an LxConfigException that names the experiment and treatment.
    /// Cancellation passes through unwrapped, so that FetchConfigsAsync can report it as cancelled
    /// and not as an error.
    /// </summary>
    private async Task<string> LoadTreatmentAsync(VtFile file, string description, CancellationToken ct)
    {
        string json;
        try
        {
            json = await VtFileUtil.LoadTextAsync(file, ct);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Logger.LogErrorDetails($"Error details: {error.Message}");
            throw new LxConfigException($"Error loading local experiment config for {description}", error);
        }
        return string.IsNullOrWhiteSpace(json)
            ? throw new LxConfigException($"Empty local experiment config for {description}")
            : json;
    }

    // The ids come from the server and become folder names, so they must not be able to lead anywhere else.
    private static (string ExperimentId, string TreatmentId)? ParseEnrollment(string enrollment) =>
        enrollment.Split(':', StringSplitOptions.RemoveEmptyEntries) is [var experiment, var treatment]
        && IsFolderName(experiment.Trim())
        && IsFolderName(treatment.Trim())
            ? (experiment.Trim(), treatment.Trim())
            : null;

    /// <summary>
    /// Refuses an empty name, names made only of dots such as "..", and any with a slash, backslash
    /// or control character. Thus "exp1:b" gives the folders exp1 and b, while "exp1:.." and
    /// "a:b:c" give null and the enrollment is skipped.
    /// </summary>
    private static bool IsFolderName(string name) =>
        name.Trim('.') != "" && !name.Any(c => c is '/' or '\\' || char.IsControl(c));
}
