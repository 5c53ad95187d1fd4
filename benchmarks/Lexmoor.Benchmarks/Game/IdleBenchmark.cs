namespace Lexmoor.Benchmarks;

/// <summary>Leaves the game on its home screen in a window, untouched, and holds what that costs against staying minimised.</summary>
internal static class IdleBenchmark
{
    private const double RestSeconds = 30;
    private const double MinimisedSeconds = 10;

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
                "wait-state LxStateHomeUserInput",
                "wait 3",
                $"time-idle {RestSeconds}",
                $"time-minimised {MinimisedSeconds}"
            );
            var (rest, minimised) = (lines[0], lines[1]);
            Console.WriteLine(
                $"home at rest: {GameBenchmark.Figure(rest, "drawnPerSecond"):0.#} frames drawn a second of "
                    + $"{GameBenchmark.Figure(rest, "framesPerSecond"):0.#}, "
                    + $"{GameBenchmark.Figure(rest, "drawnFrameMsMedian"):0.0} ms of main thread each"
            );
            Console.WriteLine(
                $"{"minimised, share of a core", -30}{100 * GameBenchmark.Figure(minimised, "coreShare"), 8:0.#} %"
            );
            return GameBenchmark.Report(
                "home at rest, share of a core",
                100 * GameBenchmark.Figure(rest, "coreShare"),
                3,
                "%"
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
