using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Lexmoor.Benchmarks;

/// <summary>
/// Holds what the game keeps resident 15 seconds after its launch, on home, against a desktop game of the
/// distribution's own under the same kind of display: Debian's <c>aisleriot</c>, a GTK card game, whose program
/// is <c>sol</c>. Then what it holds after a new player's first 50 levels, against the bare drawing program.
/// </summary>
internal static class MemoryBenchmark
{
    private const double SecondsAfterLaunch = 15;
    private const double MostTimesYardstick = 1.5;
    private const double MostTimesBareAfterLevels = 1.5;
    private const string Yardstick = "/usr/games/sol";

    /// <param name="drawingOptions">Nothing, or <c>--drawing</c> and the way the game and the bare program draw.</param>
    public static bool Run(string[] drawingOptions)
    {
        GameBenchmark.PilotOptions = drawingOptions;
        if (!File.Exists(Yardstick))
        {
            Console.WriteLine($"{Yardstick} is missing: apt-get install --no-install-recommends aisleriot");
            return false;
        }
        var folder = Directory.CreateTempSubdirectory("lexmoor-memory").FullName;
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
            var yardstick = YardstickResidentMb();
            var resident = GameBenchmark
                .Fly(folder, "returning", window: true, $"time-resident {SecondsAfterLaunch}")
                .First();
            var game = GameBenchmark.Figure(resident, "residentMb");
            Console.WriteLine($"{"aisleriot, resident", -30}{yardstick, 8:0.#} MB");
            PrintParts(resident);
            var atHome = GameBenchmark.Report(
                $"resident {SecondsAfterLaunch} s after launch",
                game,
                MostTimesYardstick * yardstick,
                "MB"
            );

            var bare = GameBenchmark.Figure(
                MeasuredProcess.Run("Lexmoor.Benchmarks", ["bare", .. drawingOptions])[0],
                "residentMb"
            );
            var evening = GameBenchmark
                .Fly(folder, "new", window: true, "hurry 120", "play-to 51", "hurry 1", "wait 3", "time-resident 0")
                .First();
            Console.WriteLine($"{"bare program, resident", -30}{bare, 8:0.#} MB");
            PrintParts(evening);
            var afterLevels = GameBenchmark.Report(
                "resident after 50 levels",
                GameBenchmark.Figure(evening, "residentMb"),
                MostTimesBareAfterLevels * bare,
                "MB"
            );
            return atHome && afterLevels;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void PrintParts(JsonNode resident)
    {
        Console.WriteLine($"the game's largest parts ({resident["jitMethods"]} methods compiled as it ran):");
        foreach (var (part, megabytes) in resident["partsMb"]?.AsObject() ?? [])
            Console.WriteLine($"  {part, -40}{megabytes?.GetValue<double>(), 8:0.0} MB");
    }

    // The program runs under a display of its own, as the game does, and is ended once measured.
    private static double YardstickResidentMb()
    {
        var measure =
            $"\"{Yardstick}\" >/dev/null 2>&1 & p=$!; sleep {SecondsAfterLaunch}; grep VmRSS /proc/$p/status; kill $p";
        string[] command = MeasuredProcess.HasDisplay
            ? ["sh", "-c", measure]
            : ["xvfb-run", "-a", "-s", "-screen 0 1280x1050x24", "sh", "-c", measure];
        using var process =
            Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException($"{command[0]} did not start.");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var kilobytes = output.Split(' ', '\t', '\n').Where(word => word.Length > 0).ElementAtOrDefault(1);
        return double.Parse(kilobytes ?? throw new InvalidOperationException($"No VmRSS in '{output}'.")) / 1024;
    }
}
