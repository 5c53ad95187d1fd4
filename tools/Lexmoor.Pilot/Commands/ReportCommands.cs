/*
 * Prints what the game shows and holds at the moment of the call, or saves it as a picture,
 * without tapping anything or waiting. Texts and Graphics walk the screen themselves, while the
 * others hand the question to a helper and print its answer. Stats differs in that it takes the
 * frame figures out of flight.Frames, so its next call covers a new span. The time-idle and
 * time-ambient commands take from the same place and so cut that span short.
 */
using System.Text.Json.Nodes;

namespace Lexmoor.Pilot;

/// <summary>The commands that show what is going on.</summary>
internal static class ReportCommands
{
    [Command("texts", "print what can be read and what can be tapped, from the top of the screen down")]
    public static void Texts(Flight flight)
    {
        var sight = Sight.Look();
        var texts = sight.Texts.ToList();
        // A control with readable text inside it is already listed by that text, so this adds just
        // the controls without any, such as an icon button, which are printed as #NODE.
        var unlabelled = sight.Tappable.Where(control => !texts.Any(text => text.Node.IsWithin(control.Node)));
        // Y grows upwards, so its negative puts the top first. Dividing by 20 and rounding gathers
        // texts of nearly the same height into one row, read from left to right: heights 407 and
        // 395 both give 20, while 389 gives 19 and comes below them.
        foreach (
            var target in texts
                .Concat(unlabelled)
                .OrderBy(target => (-MathF.Round(target.Point.Y / 20), target.Point.X))
        )
        {
            // No obstacle means that a tap would get through. What remains after the covered ones
            // is text that can be read but takes no tap.
            var kind =
                target.Obstacle is null ? "tap"
                : target.IsCovered ? "covered"
                : "text";
            var place = $"@{target.Point.X:0},{target.Point.Y:0}";
            Console.WriteLine(
                $"{kind, -8}{place, -12}{(target.Text.Length > 0 ? target.Text : $"#{target.Node.Name}")}"
            );
        }
    }

    [Command("faults", "print what a player would see as broken on the screen now")]
    public static void Faults(Flight flight) => FrameCheck.FindFaults().ForEach(Console.WriteLine);

    [Command("graphics", "print every graphic that shows, back to front, with where it shows")]
    public static void Graphics(Flight flight)
    {
        foreach (var (graphic, alpha, area) in Renderer.ShownGraphics())
        {
            var what =
                graphic is Label label ? $"\"{label.PlainText}\""
                : graphic is Image image ? $"{image.Sprite?.Name ?? "plain"}"
                : graphic.GetType().Name;
            Console.WriteLine(
                $"{area.XMin:0},{area.YMin:0} {area.Width:0}x{area.Height:0} a={alpha:0.##} {what} {graphic.Node.Path}"
            );
        }
    }

    [Command("state", "print the game state, the modal states above it and the parallel ones")]
    public static void State(Flight flight) => Console.WriteLine(States.Describe());

    [Command("shot FILE.png", "save a picture of the screen")]
    public static void Shot(Flight flight, string path) => flight.Host.SavePicture(path);

    [Command("stats", "print one JSON line; its frame figures cover the time since the last one")]
    public static void Stats(Flight flight)
    {
        var frames = flight.Frames.Take();
        var stats = new JsonObject
        {
            ["level"] = GameFacts.Level,
            ["coins"] = GameFacts.Coins,
            ["hearts"] = GameFacts.Hearts,
            ["frames"] = frames.Frames,
            ["frameMsMedian"] = frames.MedianMs,
            ["frameMsP99"] = frames.P99Ms,
            ["frameMsWorst"] = frames.WorstMs,
            ["drawnFrameMsMedian"] = frames.DrawnMedianMs,
            ["shownFrameMsMedian"] = frames.ShownMedianMs,
            ["bytesPerFrame"] = frames.BytesPerFrame,
            ["bytesPerSecond"] = frames.BytesPerSecond,
            ["residentMb"] = Device.ResidentBytes >> 20,
            ["errors"] = flight.Errors.Count,
        };
        Console.WriteLine(stats.ToJsonString());
    }
}
