/*
 * Opens a plain window, draws the bare card scene and prints one JSON line of figures.
 * GameBenchmark launches it as a separate process and reads those figures by name to set limits
 * for the real game, so the property names must match on both sides.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Motor;
using SDL;

namespace Lexmoor.Benchmarks;

/// <summary>The yardstick for the game: a window with a backdrop and 60 moving cards, drawn straight on Skia.</summary>
internal static class BareProgram
{
    private const int Rounds = 4;

    /// <summary>Prints its figures as one JSON line.</summary>
    /// <param name="options">Nothing, or <c>--drawing</c> and the way to draw, as the game takes it.</param>
    public static int Run(string[] options)
    {
        var drawing = WindowDrawing.Auto;
        // TryParse also accepts any number, such as 99, so IsDefined is needed to turn away values
        // that name no way of drawing.
        var isKnown = options switch
        {
            [] => true,
            ["--drawing", var how] => Enum.TryParse(how, ignoreCase: true, out drawing) && Enum.IsDefined(drawing),
            _ => false,
        };
        if (!isKnown)
        {
            Console.Error.WriteLine("bare takes nothing, or --drawing auto, opengl or processor.");
            return 2;
        }
        var runtime = new RuntimeOptions();
        using (
            var host = new WindowHost(
                new WindowOptions("Bare drawing") { Height = GameBenchmark.WindowHeight, Drawing = drawing },
                runtime
            )
        )
        {
            SDL3.SDL_GL_SetSwapInterval(0);
            var draw = new CardScene().PrepareBare();
            DrawingBenchmark.DrawBare(host, draw, frame: 0);
            // Counted from the start of the process, so it includes runtime start-up and opening
            // the window.
            var firstFrame = TimeProvider.System.GetUtcNow() - Process.GetCurrentProcess().StartTime;
            // Lazy: the 480 frames are drawn only when the median below spreads the query, and a
            // second enumeration would draw them again.
            var frames = Enumerable.Range(0, Rounds).SelectMany(_ => DrawingBenchmark.MeasureBare(host, draw));
            var figures = new JsonObject
            {
                ["surface"] = $"{host.Surface.GetType().Name}, {Screen.PixelWidth} x {Screen.PixelHeight}",
                ["firstFrameMs"] = firstFrame.TotalMilliseconds,
                ["frameMsMedian"] = DrawingBenchmark.Median([.. frames]),
                ["residentMb"] = Device.ResidentBytes >> 20,
            };
            Console.WriteLine(figures.ToJsonString());
        }
        Directory.Delete(runtime.DataFolder, recursive: true);
        return 0;
    }
}
