/*
 * Draws the same scene of moving cards twice in one window, straight on Skia and as engine nodes,
 * and compares the median frame times. It then stops the motion and measures how much processor
 * time an unchanging screen takes. Run passes only if the ratio, the engine's allocations and the
 * idle share all keep to their limits. MeasureBare, DrawBare and Median also serve the other
 * benchmarks, so changing them moves those figures too.
 */
using System.Diagnostics;
using Motor;
using SDL;
using SkiaSharp;

namespace Lexmoor.Benchmarks;

/// <summary>Holds the engine's drawing against bare Skia in one real window, and watches a still screen.</summary>
internal static class DrawingBenchmark
{
    /// <summary>
    /// Counted rounds; the loop runs one more, leaving 6 x 120 = 720 frames for each side.
    /// </summary>
    private const int Rounds = 6;
    private const int FramesPerRound = 120;
    private const double StillSeconds = 10;
    private const double MostRatio = 1.5;
    private const double MostStillShare = 0.03;

    /// <summary>Prints the figures, and says whether they are within their limits.</summary>
    public static bool Run()
    {
        var runtime = new RuntimeOptions();
        using var host = new WindowHost(new WindowOptions("Drawing benchmark") { Height = 960 }, runtime);
        SDL3.SDL_GL_SetSwapInterval(0);
        var scene = new CardScene();
        var (drawBare, move) = (scene.PrepareBare(), scene.BuildNodes());
        FrameLoop.Update += move;
        host.Run(3);

        Application.TargetFrameRate = int.MaxValue;
        var (bare, engine, bytes) = (new List<double>(), new List<double>(), 0L);
        // The two take turns, so that a busy machine slows both alike; the first round only warms up.
        for (var round = 0; round <= Rounds; round++)
        {
            var bareRound = MeasureBare(host, drawBare);
            var engineRound = Measure(_ => host.Step());
            if (round == 0)
                continue;
            bare.AddRange(bareRound);
            engine.AddRange(engineRound.Milliseconds);
            // Summed rather than reduced to a median, since the limit is zero: a single allocation
            // in any counted frame fails the run.
            bytes += engineRound.Bytes;
        }

        // The cards must stop here, or the still screen would go on being redrawn.
        FrameLoop.Update -= move;
        var still = MeasureStillScreen(host);
        Directory.Delete(runtime.DataFolder, recursive: true);

        var ratio = Median(engine) / Median(bare);
        Console.WriteLine($"{host.Surface.GetType().Name}, {Screen.PixelWidth} x {Screen.PixelHeight}");
        Console.WriteLine($"bare    {Median(bare):0.00} ms a frame");
        Console.WriteLine($"engine  {Median(engine):0.00} ms a frame, {ratio:0.00} times bare (limit {MostRatio})");
        Console.WriteLine($"        {bytes} bytes allocated in {engine.Count} frames (limit 0)");
        Console.WriteLine($"still   {still:P1} of a core (limit {MostStillShare:P0})");
        return ratio <= MostRatio && bytes == 0 && still < MostStillShare;
    }

    /// <summary>The milliseconds of each frame in one round of drawing straight on Skia.</summary>
    public static double[] MeasureBare(WindowHost host, Action<SKCanvas, int> drawBare) =>
        Measure(frame => DrawBare(host, drawBare, frame)).Milliseconds;

    public static void DrawBare(WindowHost host, Action<SKCanvas, int> drawBare, int frame)
    {
        // Goes to the surface without host.Step, so no engine update runs within a bare frame.
        drawBare(host.Surface.BeginFrame(host.Surface.PixelSize), frame);
        host.Surface.EndFrame();
        host.Surface.Present();
    }

    /// <summary>
    /// Sorts a copy and takes the upper middle: 1, 2, 3, 4 gives 3. An empty list throws.
    /// </summary>
    public static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static (double[] Milliseconds, long Bytes) Measure(Action<int> drawFrame)
    {
        // Allocated before the baseline is read, so the array is not charged to the frames.
        var milliseconds = new double[FramesPerRound];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < FramesPerRound; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            drawFrame(frame);
            milliseconds[frame] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        return (milliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static double MeasureStillScreen(WindowHost host)
    {
        Application.TargetFrameRate = 60;
        host.Run(1);
        // Processor time covers all threads of the process, so the result is a share of one core:
        // 0.3 s used over 10 s gives 0.03, which already misses the strict limit.
        var before = Environment.CpuUsage.TotalTime;
        host.Run(StillSeconds);
        return (Environment.CpuUsage.TotalTime - before).TotalSeconds / StillSeconds;
    }
}
