using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Serves the league bots' data, which is plain JSON without a schema or layers.</summary>
public sealed class LxGhostPlayersConfigHandler(VtFile file)
    : LxConfigHandlerThreadedBase<LxLeagueGhostLeagueConfig, bool>
{
    protected override string GetTimerName() => file.GetFileName();

    protected override bool PreloadData() => true;

    // The reader's own failures pass on as they are; an empty file would otherwise be served as no record at all.
    protected override LxLeagueGhostLeagueConfig SyncGetInternal(bool preloaded) =>
        JsonConvert.DeserializeObject<LxLeagueGhostLeagueConfig>(VtFileUtil.LoadText(file))
        ?? throw new LxConfigException(
            $"Could not convert file to type {nameof(LxLeagueGhostLeagueConfig)}; File: {file}"
        );
}
