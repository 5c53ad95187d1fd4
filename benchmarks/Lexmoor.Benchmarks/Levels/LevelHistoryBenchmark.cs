using System.Text.Json.Nodes;

namespace Lexmoor.Benchmarks;

/// <summary>
/// Plays one board, level 50, in the window with two saves: one that has won the 49 levels before it, and one whose
/// history holds 450 more levels won, as a player's who comes back to it from its place. The two take turns, short,
/// long, long, short, each from a fresh data folder, and what the long past costs is held against the short one's.
/// </summary>
internal static class LevelHistoryBenchmark
{
    private const int Level = 50;
    private const int MoreLevelsWon = 450;
    private const double MostTimesShort = 1.1;
    private const string Place = "Heather Heights";

    private static readonly string SaveFile = Path.Combine("player", "Sync", "PlayerSave.json");

    public static bool Run(string[] pilotOptions)
    {
        GameBenchmark.PilotOptions = pilotOptions;
        var folder = Directory.CreateTempSubdirectory("lexmoor-levels").FullName;
        try
        {
            List<Turn> runs = [];
            foreach (
                var (name, history) in (ReadOnlySpan<(string, int)>)
                    [("short", 0), ("long", MoreLevelsWon), ("long", MoreLevelsWon), ("short", 0)]
            )
                runs.Add(Play(folder, $"{name}{runs.Count + 1}", name, history));
            Print(runs);
            var (shortRuns, longRuns) = (
                runs.Where(run => run.History == 0).ToList(),
                runs.Where(run => run.History > 0).ToList()
            );
            // A frame's time is what the machine's other work slows most, and it only ever slows it: one run that
            // shared its cores read a median half as long again as its twin, and with the mean that one run decided
            // the figure. The faster run of each save is the one least disturbed, and a long past that really costs
            // a frame slows both of its runs.
            Console.WriteLine($"long over short, the mean of two runs each, and the faster run of each for the frame:");
            return new[]
            {
                Hold("allocated a frame", shortRuns, longRuns, runs => runs.Average(run => run.BytesPerFrame)),
                Hold("median drawn frame", shortRuns, longRuns, runs => runs.Min(run => run.DrawnFrameMs)),
                Hold("managed heap after the win", shortRuns, longRuns, runs => runs.Average(run => run.ManagedMb)),
                Hold("resident after the win", shortRuns, longRuns, runs => runs.Average(run => run.ResidentMb)),
            }.All(isMet => isMet);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed record Turn(
        string Name,
        int History,
        double Frames,
        double BytesPerFrame,
        double BytesPerSecond,
        double DrawnFrameMs,
        double ShownFrameMs,
        double ManagedMb,
        double ResidentMb,
        long SaveBytes
    );

    // The same taps for both saves: through the library's places, scrolled back to the board's own, to the level's
    // button and its Play; the level played at half a second between taps, and home again after the win.
    private static Turn Play(string folder, string player, string name, int history)
    {
        var prepare =
            history > 0 ? $"prepare level={Level} history={history} library=on" : $"prepare level={Level} library=on";
        var lines = GameBenchmark.Fly(
            folder,
            player,
            window: true,
            prepare,
            "wait-state LxStateHomeUserInput",
            "tap Library",
            "wait-text Places",
            "tap Places",
            "wait-state LxStateLibraryLocations",
            $"scroll-to {Place}",
            $"tap {Place}",
            "wait-state LxStateLibraryLevels",
            $"scroll-to {Level}",
            $"tap {Level}",
            "wait-text Play",
            "tap Play",
            "wait-state LxStatePuzzlePvBUserInput",
            $"wait-text Level {Level}",
            "wait 2",
            "stats",
            "pace 0.5",
            "win",
            "stats",
            "pace 0",
            "play-until LxStateHomeUserInput",
            "wait 3",
            "note-memory"
        );
        var (level, memory) = (lines[1], lines[2]);
        return new Turn(
            name,
            history,
            GameBenchmark.Figure(level, "frames"),
            GameBenchmark.Figure(level, "bytesPerFrame"),
            GameBenchmark.Figure(level, "bytesPerSecond"),
            GameBenchmark.Figure(level, "drawnFrameMsMedian"),
            GameBenchmark.Figure(level, "shownFrameMsMedian"),
            GameBenchmark.Figure(memory, "managedMb"),
            GameBenchmark.Figure(memory, "residentMb"),
            new FileInfo(Path.Combine(folder, player, SaveFile)).Length
        );
    }

    private static void Print(List<Turn> runs)
    {
        Console.WriteLine(
            $"level {Level}, {Environment.ProcessorCount} cores; the long save has {MoreLevelsWon} more levels won"
        );
        Row("", run => run.Name);
        Row("frames of the level", run => $"{run.Frames:#,0}");
        Row("allocated a frame", run => $"{run.BytesPerFrame:#,0} B");
        Row("allocated a second of play", run => $"{run.BytesPerSecond / 1024:0.0} KB");
        Row("median drawn frame", run => $"{run.DrawnFrameMs:0.00} ms");
        Row("  the same until shown", run => $"{run.ShownFrameMs:0.00} ms");
        Row("managed heap after the win", run => $"{run.ManagedMb:0.0} MB");
        Row("resident after the win", run => $"{run.ResidentMb:0} MB");
        Row("the save", run => $"{run.SaveBytes:#,0} B");

        void Row(string name, Func<Turn, string> figure) =>
            Console.WriteLine($"{name, -30}{string.Concat(runs.Select(run => $"{figure(run), 12}"))}");
    }

    // A ratio wants two decimals, where the other benchmarks' figures print one.
    private static bool Hold(string name, List<Turn> shortRuns, List<Turn> longRuns, Func<List<Turn>, double> figure)
    {
        var times = figure(longRuns) / figure(shortRuns);
        var isMet = times <= MostTimesShort;
        Console.WriteLine(
            $"{name, -30}{times, 8:0.00} x   limit {MostTimesShort, 7:0.00}  {(isMet ? "met" : "MISSED")}"
        );
        return isMet;
    }
}
