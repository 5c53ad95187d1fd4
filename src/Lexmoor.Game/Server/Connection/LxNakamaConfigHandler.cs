namespace LexmoorSolitaire;

/// <summary>Serves the connection config, which comes from the settings and never from a document.</summary>
public sealed class LxNakamaConfigHandler : LxConfigHandlerCacheBase<LxNakamaConfig>
{
    protected override LxNakamaConfig SyncGetImpl() => LxNakamaStaticConfig.CreateConfig();

    protected override Task<LxNakamaConfig> AsyncGetImpl(VtStopwatch? timerGroup) => Task.FromResult(SyncGetImpl());

    protected override string GetTimerName() => LxNakamaConfig.FileRef.Name;
}
