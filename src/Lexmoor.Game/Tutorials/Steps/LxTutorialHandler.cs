/*
 * Fetches a document's text by its asset key, then parses it through Background.Run, timing the
 * two stages apart. Only the asynchronous path loads; the synchronous one throws.
 */
namespace LexmoorSolitaire;

/// <summary>Loads one tutorial document, and keeps it.</summary>
public sealed class LxTutorialHandler(IResourceLoader loader, string assetKey, VtLogger parentLogger)
    : LxConfigHandlerCacheBase<LxTutorialConfig>(parentLogger)
{
    public override string ToString() => assetKey;

    protected override string GetTimerName() => $"LxTutorialHandler {assetKey}";

    protected override LxTutorialConfig SyncGetImpl() =>
        throw new NotSupportedException($"The tutorial {assetKey} has not been loaded yet.");

    protected override async Task<LxTutorialConfig> AsyncGetImpl(VtStopwatch? timerGroup)
    {
        // A caller's stopwatch gets a subtask; without one the load is timed on its own.
        using var timer = timerGroup?.Subtask(GetTimerName()) ?? new VtStopwatch("main", "TutorialLoad");
        var handle = loader.CreateResourceHandle<string>(assetKey);
        string text;
        using (timer.Subtask($"asset load {GetTimerName()}"))
            text = await handle.LoadAssetAsync();

        using var parsing = timer.Subtask("deserialization");
        try
        {
            // Awaited inside the try, so the handle is released only after Parse has finished or
            // thrown.
            return await Background.Run(() => LxTutorialConfig.Parse(text, assetKey));
        }
        finally
        {
            handle.Release();
        }
    }
}
