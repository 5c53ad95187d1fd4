/*
 * Reads one file as a single layer and decodes it into T, while the base classes cache the record
 * and run asynchronous loads on a pool thread.
 */
namespace LexmoorSolitaire;

/// <summary>Serves a document that is one file, which must exist.</summary>
public sealed class LxConfigHandler<T>(VtFile localFile, VtLogger? parentLogger = null)
    : LxConfigHandlerThreadedBase<T, LxConfigLayer>(parentLogger)
    where T : class
{
    public override string ToString() => localFile.ToString();

    protected override string GetTimerName() => localFile.GetFileName();

    protected override LxConfigLayer? PreloadData() => LxConfigLayer.ReadAhead(localFile);

    protected override T SyncGetInternal(LxConfigLayer? preloaded)
    {
        // Nothing is preloaded for a synchronous load or for a file that a pool thread may read,
        // so the file is read here.
        var layer =
            preloaded
            ?? LxConfigLayer.TryReadFile(localFile)
            ?? throw new LxConfigException($"File not found: {localFile}");
        return LxConfigLayer.Decode<T>(
            [layer],
            Logger.Create(localFile.GetFileName()),
            "Could not convert file to type {0}; File: {1}"
        );
    }
}
