using System.Text.Json.Nodes;

namespace Lexmoor.Benchmarks;

/// <summary>Has the pilot launch and play the real game in a window, and holds its figures against their limits.</summary>
internal static class GameBenchmark
{
    public const int WindowHeight = 960;

    private const int Launches = 3;

    /// <summary>What every launch of the pilot is given besides its script.</summary>
    internal static string[] PilotOptions { get; set; } = [];

    /// <summary>
    /// Prints the figures, and says whether they are all within their limits. Options such as "--dev-tools" go to every
    /// launch of the game, to measure it as it runs with them.
    /// </summary>
    public static bool Run(string[] pilotOptions)
    {
        PilotOptions = pilotOptions;
        var folder = Directory.CreateTempSubdirectory("lexmoor-game").FullName;
        try
        {
            return Measure(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool Measure(string folder)
    {
        var bare = Repeat(() => MeasuredProcess.Run("Lexmoor.Benchmarks", "bare")[0]);
        var (firstFrame, bareFrame) = (Median(bare, "firstFrameMs"), Median(bare, "frameMsMedian"));
        Console.WriteLine($"{bare[0]["surface"]}, {Environment.ProcessorCount} cores");
        Console.WriteLine(
            $"bare: first frame {firstFrame:0} ms, median frame {bareFrame:0.0} ms, {Median(bare, "residentMb")} MB"
        );

        Fly(folder, "returning", window: false, "play-to 10", "win", "play-until LxStateHomeUserInput");
        var launches = Repeat(() => Fly(folder, "returning", window: true, "time-launch")[0]);
        // A returning player played a level in the window last time, which the runtime has noted to compile ahead.
        Fly(folder, "returning", window: true, "play-to 11", "win", "play-until LxStateHomeUserInput");
        var level = Fly(
            folder,
            "returning",
            window: true,
            "wait-state LxStateHomeUserInput",
            "wait 2",
            "stats",
            "play-to 12",
            "stats",
            "pace 0.5",
            "win",
            "stats",
            "pace 0",
            "play-to 13",
            "stats",
            "win",
            "stats"
        );
        var (deal, play, rush) = (level[1], level[2], level[4]);
        List<bool> verdicts =
        [
            Report("launch to splash", Median(launches, "splashMs"), 1.5 * firstFrame, "ms"),
            Report("launch to Play", Median(launches, "playMs"), 2500, "ms"),
            Report("home to board, worst frame", Figure(deal, "frameMsWorst"), 50, "ms"),
            Report("play, median drawn frame", Figure(play, "drawnFrameMsMedian"), 2 * bareFrame, "ms"),
            Report("play, allocated a frame", Figure(play, "bytesPerFrame"), 2048, "B"),
        ];
        // The same frames until they were shown: with a driver in software the drawing itself is done then, on the
        // driver's own threads, so this is the figure that the number of those threads moves.
        Console.WriteLine($"{"  the same until shown", -30}{Figure(play, "shownFrameMsMedian"), 8:0.0} ms");
        // A frame in which only ambient motion moves comes at a lower rate, so fewer frames share the same work: what a
        // second of play allocates does not depend on that rate.
        Console.WriteLine($"{"  the same a second of play", -30}{Figure(play, "bytesPerSecond") / 1024, 8:0.#} KB");
        // A tap in every frame is faster than anyone plays, so this one is shown beside the limit, not held to it.
        Console.WriteLine($"{"  with no pause between taps", -30}{Figure(rush, "bytesPerFrame"), 8:0.#} B");
        Console.WriteLine($"{"  the same a second", -30}{Figure(rush, "bytesPerSecond") / 1024, 8:0.#} KB");

        var evening = Fly(
            folder,
            "new",
            window: true,
            "hurry 120",
            "play-to 51",
            "hurry 1",
            "wait 3",
            "stats",
            "time-minimised 10"
        );
        verdicts.Add(Report("resident after 50 levels", Figure(evening[0], "residentMb"), 400, "MB"));
        verdicts.Add(Report("minimised, share of a core", 100 * Figure(evening[1], "coreShare"), 2, "%"));
        return verdicts.All(isMet => isMet);
    }

    internal static List<JsonNode> Fly(string folder, string player, bool window, params string[] commands)
    {
        var script = Path.Combine(folder, "benchmark.pilot");
        File.WriteAllLines(script, commands);
        string[] display = window ? ["--window", "--height", $"{WindowHeight}"] : [];
        return MeasuredProcess.Run(
            "Lexmoor.Pilot",
            // The frame check looks at the screen several times a second: the figures are the game's alone.
            [
                .. display,
                .. PilotOptions,
                "--no-frame-check",
                "--seed",
                "1",
                "--data",
                Path.Combine(folder, player),
                script,
            ]
        );
    }

    private static List<JsonNode> Repeat(Func<JsonNode> launch) =>
        [.. Enumerable.Range(0, Launches).Select(_ => launch())];

    internal static double Figure(JsonNode line, string name) =>
        line[name]?.GetValue<double>() ?? throw new InvalidOperationException($"There is no {name} in {line}.");

    private static double Median(List<JsonNode> lines, string name) =>
        DrawingBenchmark.Median([.. lines.Select(line => Figure(line, name))]);

    internal static bool Report(string name, double figure, double limit, string unit)
    {
        var isMet = figure <= limit;
        Console.WriteLine($"{name, -30}{figure, 8:0.#} {unit, -3} limit {limit, 7:0.#}  {(isMet ? "met" : "MISSED")}");
        return isMet;
    }
}
