/*
 * Starts the offline game in a real window with a throwaway data folder, then swaps its scenes for
 * a board built from a fixed level. Deal pumps frames until the cards have landed and yields the
 * longest one. Rounds of bare Skia drawing then alternate with rounds of play, in which Move
 * changes the board every tenth frame. The verdict rests on the median play frame against the bare
 * median and on the longest deal frame; set-up time and allocations are only printed.
 */
using System.Diagnostics;
using System.Numerics;
using Lexmoor.Desktop;
using LexmoorSolitaire;
using Motor;
using SDL;

namespace Lexmoor.Benchmarks;

/// <summary>Deals and plays a 40-card level in a real window, and holds its frames against bare Skia's.</summary>
internal static class BoardBenchmark
{
    private const int Rounds = 6;
    private const int FramesPerRound = 120;
    private const int FramesPerMove = 10;
    private const double MostRatio = 2;
    private const double MostDealMilliseconds = 50;
    private const int DealFrameRate = 60;

    /// <summary>Prints the figures, and says whether they are within their limits.</summary>
    public static bool Run()
    {
        var folder = Directory.CreateTempSubdirectory("lexmoor-board").FullName;
        try
        {
            // Disposed on leaving the try block, so the game has shut down before the finally
            // block deletes its data folder.
            using var launcher = new GameLauncher(
                LaunchOptions.Parse(["--data", folder, "--offline"]),
                TimeProvider.System
            );
            launcher.StartGame();
            // Measure and StartLevel both read LxApp.Instance, so the app has to be ready before
            // either is called.
            launcher.Host.RunUntil(() => LxApp.Instance.ReadyState == AppReadyState.Ready);
            launcher.Host.Run(5);
            return Measure((WindowHost)launcher.Host);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool Measure(WindowHost host)
    {
        var (view, game) = (new LxGameView(), StartLevel());
        // ToList takes a snapshot, so destroying scenes cannot disturb the enumeration.
        foreach (var scene in Stage.Root.Children.Where(node => node != Stage.Persistent).ToList())
            scene.DestroyNow();
        var loading = Stopwatch.StartNew();
        Stage.Root.AddChild(view.Node);
        view.Initialize(game, LxApp.Instance);
        loading.Stop();
        var scenery = view.ScreenBackground.Initialize(isHome: false);
        host.RunUntil(() => scenery.IsCompleted);
        host.Run(2);

        // Without vertical sync a frame's time is its work, not the wait for the display. The call
        // acts on the current GL context, so it has to follow the opening of the window.
        SDL3.SDL_GL_SetSwapInterval(0);
        // The deal runs at the game's own rate, so that each frame is one that a player would see; unpaced, frames a
        // fraction of a millisecond apart show no motion between some of them, and the window rests.
        Application.TargetFrameRate = DealFrameRate;
        var longestDealFrame = Deal(host, view, game);
        Application.TargetFrameRate = int.MaxValue;
        var (bare, play, bytes) = (new List<double>(), new List<double>(), new List<double>());
        var drawBare = new CardScene().PrepareBare();
        for (var round = 0; round < Rounds; round++)
        {
            bare.AddRange(DrawingBenchmark.MeasureBare(host, drawBare));
            for (var frame = 0; frame < FramesPerRound; frame++)
            {
                // The baseline is taken before the move, so one frame in ten also carries the cost
                // of changing the board. Only this thread's allocations count.
                var (started, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
                if (frame % FramesPerMove == 0)
                    Move(view, game);
                // Asks for a redraw even when nothing has moved; a resting window would otherwise
                // add frames with no drawing to the median.
                Stage.Invalidate();
                host.Step();
                play.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                // Any growth of the play list falls inside this figure, but it happens in so few
                // frames that the median passes over it.
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            }
        }

        var (bareMedian, playMedian) = (DrawingBenchmark.Median(bare), DrawingBenchmark.Median(play));
        Console.WriteLine($"{host.Surface.GetType().Name}, {Screen.PixelWidth} x {Screen.PixelHeight}");
        Console.WriteLine($"set-up  {loading.ElapsedMilliseconds} ms");
        Console.WriteLine($"deal    {longestDealFrame:0.0} ms for the longest frame (limit {MostDealMilliseconds})");
        Console.WriteLine($"bare    {bareMedian:0.00} ms a frame");
        Console.WriteLine(
            $"play    {playMedian:0.00} ms a frame, {playMedian / bareMedian:0.00} times bare (limit {MostRatio})"
        );
        Console.WriteLine($"        {DrawingBenchmark.Median(bytes)} bytes allocated in the median frame");
        return playMedian <= MostRatio * bareMedian && longestDealFrame <= MostDealMilliseconds;
    }

    private static LxGameModel StartLevel()
    {
        // Five overlapping rows of eight, odd rows shifted by half a card. Row 3, column 4 gives X
        // = 4.5, Y = 0.9 and angle 0; angles cycle through -3, 0 and 3.
        var cards =
            from row in Enumerable.Range(0, 5)
            from column in Enumerable.Range(0, 8)
            select new LxLevelTile("?", row, LxTileType.none)
            {
                X = column + row % 2 * 0.5f,
                Y = 3 - row * 0.7f,
                Angle = column % 3 * 3 - 3,
            };
        var level = new LxLevel
        {
            Layout = [.. cards],
            LevelInfo =
            {
                Hand = [.. Enumerable.Repeat("?", 15)],
                PointsForEachStar = [100, 200, 300],
                Goals = [new() { Type = LxLevelGoalType.word_count, Arg = 8 }],
            },
        };
        // The fixed seed keeps runs comparable.
        var context = new LxStandaloneGameContext(LxRulesConfig.From(LxApp.Instance.Configs), seed: 1);
        return LxGameModel.Start(context, new LxGameSetup(level));
    }

    private static double Deal(WindowHost host, LxGameView view, LxGameModel game)
    {
        var started = Stopwatch.GetTimestamp();
        // WhenAll walks the query at once, so every card's deal has been started before the first
        // step. The last argument grows by 0.05 a card: 0 for the first, 0.5 for the eleventh.
        var deal = Task.WhenAll(
            game.GetAllTiles()
                .Select(
                    (card, i) =>
                        view.GetTilePanel(card, card.Location)
                            .DealAsync(card, Vector2.Zero, view.FlyingCardsLayer, i * 0.05f)
                )
        );
        var longest = 0.0;
        // The task is polled because this loop itself steps the frames. The clock restarts after
        // each pass, so the first frame also bears the cost of starting all the deals.
        for (; !deal.IsCompleted; started = Stopwatch.GetTimestamp())
        {
            host.Step();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        return longest;
    }

    /// <summary>Lays a card on the rack, or sends them all back.</summary>
    private static void Move(LxGameView view, LxGameModel game)
    {
        var commands = new Queue<LxPuzzleViewCommand>();
        // Last throws if no face-up card is left on the tableau; clearing the rack at six cards
        // keeps play going round instead of using the board up.
        if (game.TileRack.TileCount < 6)
            game.MoveTileToRack(game.Tableau.Tiles.Last(card => card.IsFaceUpOnTableau), commands);
        else
            game.ClearRackTiles(0, commands);
        if (!game.TileRack.IsEmpty)
            view.TileRack.UpdateFromModel(game.TileRack);
        new ViewCommandPlayer(view, game).ProcessViewCommands(commands);
        view.UpdateFromModel(game);
    }
}
