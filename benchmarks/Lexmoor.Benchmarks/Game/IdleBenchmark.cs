namespace Lexmoor.Benchmarks;

/// <summary>
/// Leaves the game on its home screen in a window, untouched, with its scenery moving and then once that has settled,
/// and holds what that costs against staying minimised.
/// </summary>
internal static class IdleBenchmark
{
    // The scenery moves for a while after the last input, and then holds still; for the first figures it is kept moving.
    // What the launch left to do (the JIT's second tier, the first uploads) is over by the end of the first stretch.
    private const double ArrivalSeconds = 15;
    private const double AmbientSeconds = 30;
    private const double SettleSeconds = 15;
    private const double RestSeconds = 30;
    private const double MinimisedSeconds = 10;

    // The share of a core that home may take, whether its scenery moves or not.
    private const double Limit = 3;

    public static bool Run()
    {
        var folder = Directory.CreateTempSubdirectory("lexmoor-idle").FullName;
        try
        {
            GameBenchmark.Fly(
                folder,
                "returning",
                window: false,
                "play-to 10",
                "win",
                "play-until LxStateHomeUserInput"
            );
            var lines = GameBenchmark.Fly(
                folder,
                "returning",
                window: true,
                // A new day greets the player with its login bonus over home: claim it, and any dialog that follows.
                "play-until LxStateHomeUserInput",
                "wait 2",
                "play-until LxStateHomeUserInput",
                "wait 2",
                $"time-ambient {ArrivalSeconds}",
                $"time-ambient {AmbientSeconds}",
                $"wait {SettleSeconds}",
                $"time-idle {RestSeconds}",
                $"time-minimised {MinimisedSeconds}"
            );
            var (arrival, ambient, rest, minimised) = (lines[0], lines[1], lines[2], lines[3]);
            Describe("home, just arrived", arrival);
            Describe("home, its scenery moving", ambient);
            Describe("home, settled", rest);
            Console.WriteLine(
                $"{"home, just arrived, share", -30}{100 * GameBenchmark.Figure(arrival, "coreShare"), 8:0.#} %"
            );
            Console.WriteLine(
                $"{"minimised, share of a core", -30}{100 * GameBenchmark.Figure(minimised, "coreShare"), 8:0.#} %"
            );
            var moving = GameBenchmark.Report(
                "home, scenery moving, share",
                100 * GameBenchmark.Figure(ambient, "coreShare"),
                Limit,
                "%"
            );
            var settled = GameBenchmark.Report(
                "home, settled, share",
                100 * GameBenchmark.Figure(rest, "coreShare"),
                Limit,
                "%"
            );
            return moving && settled;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The share to a hundredth as well, since the limit's line rounds it to a tenth.
    private static void Describe(string what, System.Text.Json.Nodes.JsonNode figures) =>
        Console.WriteLine(
            $"{what}: {100 * GameBenchmark.Figure(figures, "coreShare"):0.00} % of a core, "
                + $"{GameBenchmark.Figure(figures, "drawnPerSecond"):0.#} frames drawn a second of "
                + $"{GameBenchmark.Figure(figures, "framesPerSecond"):0.#}, "
                + $"{GameBenchmark.Figure(figures, "drawnFrameMsMedian"):0.0} ms of main thread each, "
                + $"{GameBenchmark.Figure(figures, "shownFrameMsMedian"):0.0} ms until shown"
        );
}
