using System.Diagnostics;
using System.Numerics;
using Motor;
using SDL;

namespace Lexmoor.Benchmarks;

/// <summary>Scrolls a list of 10,000 rows of three templates in a real window, and holds it against a list of 20.</summary>
internal static class ListBenchmark
{
    private const int LongCount = 10_000;
    private const int ShortCount = 20;
    private const int Rounds = 8;
    private const int FramesPerRound = 240;
    private const int BlockFrames = 12;
    private const double WarmUpSeconds = 3;
    private const float Speed = 45;
    private const double MostRatio = 1.1;

    // Low enough that the rows of the short list come and go as often as those of the long one.
    private const float ViewHeight = 760;

    // Whether a bind writes new texts, or only recolours and resizes what a row shows.
    private static bool _writesTexts;

    /// <summary>Prints the figures, and says whether they are within their limits.</summary>
    public static bool Run()
    {
        var runtime = new RuntimeOptions();
        using var host = new WindowHost(new WindowOptions("List benchmark") { Height = 960 }, runtime);
        SDL3.SDL_GL_SetSwapInterval(0);
        var (longList, shortList) = (Show(LongCount), Show(ShortCount));
        host.Run(2);

        Application.TargetFrameRate = int.MaxValue;
        var figures = new[] { new Figures(), new Figures() };
        // The binds that only recolour go first, before new texts have filled the caches of rasters that a later pass
        // would empty. Each pass warms up for a few seconds, long enough for the JIT's second tier and the first purge
        // of idle textures, which do their one-off work a second or so in.
        foreach (var writesTexts in new[] { false, true })
        {
            _writesTexts = writesTexts;
            var warming = Stopwatch.StartNew();
            while (warming.Elapsed.TotalSeconds < WarmUpSeconds)
                MeasureRound(host, longList, shortList);
            for (var round = 0; round < Rounds; round++)
            {
                var (longRound, shortRound) = MeasureRound(host, longList, shortList);
                figures[writesTexts ? 0 : 1].Add(longRound, shortRound);
            }
        }
        Directory.Delete(runtime.DataFolder, recursive: true);

        Console.WriteLine($"{host.Surface.GetType().Name}, {Screen.PixelWidth} x {Screen.PixelHeight}");
        var (texts, tints) = (figures[0], figures[1]);
        texts.Print("binds that write texts", bytesLimit: null);
        tints.Print("binds that recolour", bytesLimit: 0);
        return texts.Ratio <= MostRatio && tints.Ratio <= MostRatio && tints.Bytes == 0;
    }

    private static Scroller Show(int count)
    {
        var node = Plain.List(out ListView<Entry> list).Sized(Screen.Width - 80, ViewHeight);
        list.Spacing = 8;
        list.Row(Heading, (entry, row) => Write(row, entry.Name), when: entry => entry.Kind == 0, height: 64)
            .Row(Standing, BindStanding, when: entry => entry.Kind == 1, height: 104)
            .Row(Note, (entry, row) => Write(row.Children[0], entry.Name));
        // The short list holds the long one's last rows, whose texts are as long as those the long one shows on average.
        list.Items = [.. Enumerable.Range(LongCount - count, count).Select(Entry.Of)];
        Stage.Root.AddChild(node);
        return new Scroller(list);
    }

    /// <summary>
    /// Scrolls the two lists by turns, a short block of frames each, so that whatever else the machine runs meanwhile
    /// slows both alike. The first frame of a block, which shows the list again, is not counted.
    /// </summary>
    private static (Round Long, Round Short) MeasureRound(WindowHost host, Scroller longList, Scroller shortList)
    {
        var (longRound, shortRound) = (new Round(), new Round());
        for (var block = 0; block < FramesPerRound / BlockFrames; block++)
        {
            MeasureBlock(host, longList, shortList, longRound);
            MeasureBlock(host, shortList, longList, shortRound);
        }
        return (longRound, shortRound);
    }

    private static void MeasureBlock(WindowHost host, Scroller scroller, Scroller other, Round round)
    {
        other.List.Node.SetActive(false);
        scroller.List.Node.SetActive(true);
        host.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < BlockFrames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            scroller.Advance();
            Stage.Invalidate();
            host.Step();
            round.Milliseconds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        round.Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>One list, scrolled at a steady speed down to its end and back up again.</summary>
    private sealed class Scroller(ListView<Entry> list)
    {
        private int _direction = 1;

        public ListView<Entry> List => list;

        public void Advance()
        {
            if (list.Offset.Y + Speed > list.Range.Y || list.Offset.Y - Speed < 0)
                _direction = list.Offset.Y < list.Range.Y / 2 ? 1 : -1;
            list.ScrollBy(new Vector2(0, _direction * Speed), glide: false);
        }
    }

    private sealed class Round
    {
        public List<double> Milliseconds { get; } = new(FramesPerRound);
        public long Bytes { get; set; }
    }

    private static void Write(Node text, string value)
    {
        var label = text.Get<Label>()!;
        if (_writesTexts || label.Text.Length == 0)
            label.Text = value;
    }

    private static Node Heading() => Plain.Text("", 34, Color.FromHex("#ffd98a"));

    private static Node Standing() =>
        Plain
            .Row(
                Plain.Text("", 40).Sized(90),
                new Node("Picture").Sized(80, 80).With(new Image()),
                Plain.Text("", 36).Growing(),
                // The bar changes its length within a track of its own, so the name beside it keeps its width.
                new Node("Track", new Node("Bar").Docked(Anchor.Left).With(new Image { Color = Gold })).Sized(220, 24)
            )
            .With(new Image { Color = Color.FromHex("#4a3585") });

    private static readonly Color Gold = Color.FromHex("#f5a623");

    private static void BindStanding(Entry entry, Node row)
    {
        var parts = row.Children;
        parts[1].Get<Image>()!.Color = entry.Colour;
        parts[3].Children[0].Size = new Vector2(entry.Bar, 24);
        if (!_writesTexts)
            return;
        parts[0].Get<Label>()!.Text = entry.Rank;
        parts[2].Get<Label>()!.Text = entry.Name;
    }

    private static Node Note() =>
        Plain
            .Column(Plain.Text("", label => (label.FontSize, label.Wrap, label.Color) = (30, true, Color.White)))
            .With(new Image { Color = Color.FromHex("#241b45") });

    /// <summary>One item of the list, with its texts made in advance, as a screen's model would hold them.</summary>
    private sealed record Entry(int Kind, string Rank, string Name, Color Colour, float Bar)
    {
        private const string Note = "A note that wraps onto more lines.";

        private static readonly string[] Names = ["Wordsmith", "Moorhen", "Quillfeather", "Inkwell", "Lexi", "Bramble"];

        public static Entry Of(int index) =>
            (index % 10) switch
            {
                0 => new(0, "", $"Week {index / 10 + 1}", default, 0),
                5 => new(2, "", string.Join(' ', Enumerable.Repeat(Note, 1 + index % 3)), default, 0),
                _ => new(
                    1,
                    $"{index}",
                    Names[index % Names.Length],
                    new(0.3f + index % 7 * 0.1f, 0.4f, 0.8f),
                    40 + index % 9 * 20
                ),
            };
    }

    /// <summary>The frames of the long and the short list, for one way of binding.</summary>
    private sealed class Figures
    {
        private readonly List<double> _long = [];
        private readonly List<double> _short = [];

        public long Bytes { get; private set; }

        public double Ratio => DrawingBenchmark.Median(_long) / DrawingBenchmark.Median(_short);

        public void Add(Round longRound, Round shortRound)
        {
            _long.AddRange(longRound.Milliseconds);
            _short.AddRange(shortRound.Milliseconds);
            Bytes += longRound.Bytes + shortRound.Bytes;
        }

        public void Print(string title, long? bytesLimit)
        {
            Console.WriteLine(title);
            Console.WriteLine($"  {ShortCount} rows     {DrawingBenchmark.Median(_short):0.000} ms a frame");
            Console.WriteLine(
                $"  {LongCount} rows  {DrawingBenchmark.Median(_long):0.000} ms a frame, {Ratio:0.00} times {ShortCount} (limit {MostRatio})"
            );
            var limit = bytesLimit is { } most ? $"(limit {most})" : "(not held to a limit)";
            Console.WriteLine($"  {Bytes} bytes allocated in {_long.Count + _short.Count} frames once warm {limit}");
        }
    }
}
