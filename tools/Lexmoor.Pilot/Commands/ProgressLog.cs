using System.Text.Json.Nodes;
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>
/// Writes down, frame by frame, the progress that the game holds in memory, so that a test which kills the process can
/// tell what the save on the disk ought to have kept.
/// </summary>
internal static class ProgressLog
{
    [Command(
        "progress-log FILE",
        "from the loaded save on, append one JSON line to FILE after every frame: the game's time and its counters of "
            + "progress, which only ever grow"
    )]
    public static void Start(Flight flight, string path)
    {
        var writer = new StreamWriter(path, append: true) { AutoFlush = true };
        flight.Host.FrameFinished += _ =>
        {
            if (LxApp.Exists() && LxApp.Instance.PlayerData is { Initialized: true } player)
                writer.WriteLine(Counters(player, Time.UnscaledElapsed).ToJsonString());
        };
    }

    /// <summary>Counters that no play can lower: what was won, made and earned, and what was spent.</summary>
    private static JsonObject Counters(LxPlayerDataController player, double seconds)
    {
        var path = player.MainPath.Data;
        var counters = new JsonObject
        {
            ["t"] = Math.Round(seconds, 3),
            ["levels"] = path.StarsEarnedPerLevel.Count,
            ["stars"] = path.StarsEarnedPerLevel.Sum(),
            ["words"] = path.TotalNumWordsMade.Values.Sum(),
            ["brilliance"] = path.Brilliance,
        };
        foreach (var id in CurrencyId.All)
        {
            var currency = player.Inventory.GetCurrencyController(id);
            counters[$"{id}.earned"] = currency.LifetimeEarned;
            counters[$"{id}.spent"] = currency.LifetimeEarned - currency.Current;
        }
        return counters;
    }
}
