namespace LexmoorSolitaire;

public sealed partial class LxRemoteConfigService
{
    // Read by the age gate straight from its own query.
    private const string AgeRestrictionKey = "age_restriction";

    private async Task StageIfChangedAsync(
        LxRemoteQueryResult global,
        LxRemoteQueryResult experiments,
        CancellationToken ct,
        VtLogger logger
    )
    {
        var (globalLogger, experimentLogger) = (logger.Create("Global"), logger.Create("Experiment"));
        var globalChanged = HasChanged(global, ConfigFlavor.Global, globalLogger);
        var experimentsChanged = HasChanged(experiments, ConfigFlavor.Experiment, experimentLogger);
        if (!globalChanged && !experimentsChanged)
            return;

        // A promotion replaces every active folder, so an unchanged layer must be staged too if it is to survive.
        ct.ThrowIfCancellationRequested();
        ClearStagedFiles(logger);
        await StageRemoteConfigFiles(global, ConfigFlavor.Global, ct, globalLogger);
        await StageLocalExperimentFiles(ct, experimentLogger);
        await StageRemoteConfigFiles(experiments, ConfigFlavor.Experiment, ct, experimentLogger);

        // Only now are the hashes stored: after any failure above, the next fetch must still see a change.
        ct.ThrowIfCancellationRequested();
        SetLastHash(global.QueryHash, ConfigFlavor.Global);
        SetLastHash(experiments.QueryHash, ConfigFlavor.Experiment);
        HasStaged = true;
    }

    private bool HasChanged(LxRemoteQueryResult response, ConfigFlavor flavor, VtLogger logger)
    {
        var changed = response.QueryHash != GetLastHash(flavor);
        if (!changed)
            logger.Log($"unchanged\nHASH: {response.QueryHash}");
        return changed;
    }

    private async Task StageRemoteConfigFiles(
        LxRemoteQueryResult response,
        ConfigFlavor flavor,
        CancellationToken ct,
        VtLogger logger
    )
    {
        var oldHash = GetLastHash(flavor);
        var reason = oldHash == response.QueryHash ? "Force re-stage configs from cache" : "Updated";
        logger.Log(
            $"{reason}\nOLD HASH: {oldHash}\nNEW HASH: {response.QueryHash}\nConfig Count: {response.ConfigDict.Count}"
        );

        foreach (var (key, document) in response.ConfigDict)
        {
            if (key == AgeRestrictionKey || LxServerConfigs.Keys.Contains(key))
                continue;

            var typeId = VtConfigFileRef.ParseTypeIdFromKey(key);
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

    private static bool IsFolderName(string name) =>
        name.Trim('.') != "" && !name.Any(c => c is '/' or '\\' || char.IsControl(c));
}
