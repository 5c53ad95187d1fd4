namespace LexmoorSolitaire;

/// <summary>
/// Serves a layered document: the shipped file, or a local experiment's in its place, then the remote global layer,
/// then the experiment layer. With no file at all the record keeps its defaults.
/// </summary>
public sealed class LxMergedConfigHandler<T>(VtConfigFileRef fileRef, VtLogger? parentLogger = null)
    : LxConfigHandlerThreadedBase<T, LxConfigLayer>(parentLogger)
    where T : class, new()
{
    protected override string GetTimerName() => fileRef.FileName;

    protected override LxConfigLayer? PreloadData() => LxConfigLayer.ReadAhead(fileRef.LocalFile);

    protected override T SyncGetInternal(LxConfigLayer? preloaded)
    {
        LxConfigLayer?[] candidates =
        [
            ReadLocalExperiment() ?? preloaded ?? LxConfigLayer.TryReadFile(fileRef.LocalFile),
            LxConfigLayer.TryReadFile(fileRef.GlobalActiveFile),
            LxConfigLayer.TryReadFile(fileRef.ExperimentsActiveFile),
        ];
        var layers = candidates.OfType<LxConfigLayer>().ToList();
        return layers.Count == 0
            ? new T()
            : LxConfigLayer.Decode<T>(layers, Logger.Create(fileRef.LocalFile.ToString()));
    }

    private LxConfigLayer? ReadLocalExperiment()
    {
        var file = fileRef.LocalExperimentsActiveFile;
        if (!file.Exists())
            return null;
        if (fileRef.RootFolders.LocalExperimentsSource.Exists())
            return LxConfigLayer.TryReadFile(file);

        // This build ships no treatments, so the file is left over from an older one.
        Logger.Log($"Delete active local experiment file: {file}");
        VtFileUtil.Delete(file);
        return null;
    }
}
