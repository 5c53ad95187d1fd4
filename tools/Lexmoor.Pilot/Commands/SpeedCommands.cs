/*
 * Measures launch time, processor use, frame rate and memory, and sets how fast a script plays.
 * The measuring commands keep the game running by calling flight.Step, directly or through
 * WaitUntil, and take their durations from real time, not from the game's clock, which a script
 * can move. Processor use is the process's total time divided by the time elapsed, so 0.5 seconds
 * used in 10 gives 0.05, and several busy threads can take it above 1. Idle is shared by TimeIdle
 * and TimeAmbient, which differ just in whether the scenery may settle.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Lexmoor.Pilot;

/// <summary>The commands with which the game is timed in a window. A figure is printed as one JSON line.</summary>
internal static class SpeedCommands
{
    // How many of the largest parts of resident memory time-resident lists.
    private const int MostParts = 12;

    /// <summary>
    /// playMs runs from the start of the process, so any script line before this one would be
    /// counted in it.
    /// </summary>
    [Command("time-launch", "first line only: print how long the splash and a Play that takes taps took to come")]
    public static void TimeLaunch(Flight flight)
    {
        WaitFor(() => flight.SplashShown is not null);
        var splash = flight.SplashShown?.TotalMilliseconds;
        // The home state can be current while something still covers the button, so both are asked
        // for: the state, and a Play with no obstacle.
        WaitFor(() =>
            States.IsCurrent("LxStateHomeUserInput") && Sight.Look().Find("#Play").Any(play => play.Obstacle is null)
        );
        Console.WriteLine(new JsonObject { ["splashMs"] = splash, ["playMs"] = SinceLaunch() }.ToJsonString());

        void WaitFor(Func<bool> condition) => flight.WaitUntil(condition, () => $"the states are {States.Describe()}");

        // Uses the system's clock, because the start time of the process is given by the system
        // too.
        static double SinceLaunch() =>
            (TimeProvider.System.GetUtcNow() - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    [Command("time-minimised SECONDS", "minimise the game for that long, and print the share of a core that it used")]
    public static void TimeMinimised(Flight flight, string seconds)
    {
        // Losing the focus saves and uploads, which is not the cost of staying minimised.
        const double SecondsToSettle = 3;
        Application.SetMinimized(true);
        // The processor time is read after this wait, which keeps the work of losing the focus out
        // of the share.
        WaitInRealTime(SecondsToSettle);
        var before = Environment.CpuUsage.TotalTime;
        var elapsed = WaitInRealTime(Arguments.Number(seconds));
        var share = (Environment.CpuUsage.TotalTime - before) / elapsed;
        Application.SetMinimized(false);
        Console.WriteLine(new JsonObject { ["coreShare"] = share }.ToJsonString());

        // Steps the game until the time is up and returns what really passed, which the last step
        // can carry beyond the duration. The share is divided by that figure and not by the one
        // asked for.
        TimeSpan WaitInRealTime(double duration)
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed.TotalSeconds < duration)
                flight.Step();
            return watch.Elapsed;
        }
    }

    [Command(
        "time-idle SECONDS",
        "leave the screen alone for that long, and print the share of a core and the frames drawn"
    )]
    public static void TimeIdle(Flight flight, string seconds) => Idle(flight, seconds);

    [Command(
        "time-ambient SECONDS",
        "leave the screen alone for that long with its scenery kept moving, and print what time-idle does"
    )]
    public static void TimeAmbient(Flight flight, string seconds)
    {
        // An infinite settle time keeps the scenery from coming to rest. The setting is static and
        // outlives the command, so it is put back even when Idle throws.
        var settle = Stage.AmbientSettleSeconds;
        Stage.AmbientSettleSeconds = double.PositiveInfinity;
        try
        {
            Idle(flight, seconds);
        }
        finally
        {
            Stage.AmbientSettleSeconds = settle;
        }
    }

    private static void Idle(Flight flight, string seconds)
    {
        // Throws away the frames gathered before this point, so that the Take after the loop
        // covers the idle time alone.
        flight.Frames.Take();
        var before = Environment.CpuUsage.TotalTime;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < Arguments.Number(seconds))
            flight.Step();
        var share = (Environment.CpuUsage.TotalTime - before) / watch.Elapsed;
        var frames = flight.Frames.Take();
        Console.WriteLine(
            new JsonObject
            {
                ["coreShare"] = share,
                ["framesPerSecond"] = frames.Frames / watch.Elapsed.TotalSeconds,
                ["drawnPerSecond"] = frames.DrawnFrames / watch.Elapsed.TotalSeconds,
                ["drawnFrameMsMedian"] = frames.DrawnMedianMs,
                ["shownFrameMsMedian"] = frames.ShownMedianMs,
            }.ToJsonString()
        );
    }

    [Command(
        "time-resident SECONDS",
        "wait until the process is that many seconds old, and print what it holds resident and its largest parts"
    )]
    public static void TimeResident(Flight flight, string seconds)
    {
        // Counts from the start of the process and not from this line: with 60 asked for at an age
        // of 45 seconds it waits 15, and at 70 it does not wait at all. Runs are thus compared at
        // the same age.
        while (
            (TimeProvider.System.GetUtcNow() - Process.GetCurrentProcess().StartTime).TotalSeconds
            < Arguments.Number(seconds)
        )
            flight.Step();
        Console.WriteLine(
            new JsonObject
            {
                ["residentMb"] = Device.ResidentBytes >> 20,
                ["partsMb"] = ResidentParts.Largest(MostParts),
                ["jitMethods"] = System.Runtime.JitInfo.GetCompiledMethodCount(),
                ["rasterMb"] = Math.Round(RasterMemory.HeldBytes / 1048576.0, 1),
            }.ToJsonString()
        );
    }

    [Command("pace SECONDS", "rest that long after each tap, as a person does")]
    public static void Pace(Flight flight, string seconds) => flight.Hand.Pause = Arguments.Number(seconds);

    /// <summary>
    /// Fractions are cut off, and anything below 1 becomes 1, so Haste is never zero or negative
    /// from here.
    /// </summary>
    [Command("hurry N", "in a window, draw and wait for only one frame in N; 1 is real time again")]
    public static void Hurry(Flight flight, string frames) => flight.Haste = Math.Max(1, (int)Arguments.Number(frames));
}
