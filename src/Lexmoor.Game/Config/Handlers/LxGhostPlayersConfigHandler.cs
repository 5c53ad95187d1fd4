namespace LexmoorSolitaire;

/// <summary>Serves the league bots' data, which is plain JSON without a schema or layers.</summary>
public sealed class LxGhostPlayersConfigHandler(VtFile file)
    : LxConfigHandlerThreadedBase<LxLeagueGhostLeagueConfig, bool>
{
    protected override string GetTimerName() => file.GetFileName();

    protected override LxLeagueGhostLeagueConfig SyncGetInternal(bool preloaded) =>
        LxPlainJsonFile.Read<LxLeagueGhostLeagueConfig>(file);
}
