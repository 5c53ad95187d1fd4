/*
 * Checks the headless host and the services it drives: clock, timers, background work, dice and
 * the main thread's queue. Time in the engine moves with frames, not with the wall clock, and
 * stands still while tracked background work is unfinished. Work handed to the main thread waits
 * for a frame unless it came from another thread, in which case RunArrivals can run it earlier.
 * The tests use real threads and sleeps to set the two kinds of time against each other.
 */
using SkiaSharp;

namespace Motor.Tests;

public sealed class HostTests
{
    [Fact]
    public void Slow_background_work_costs_a_headless_run_no_time()
    {
        using var host = new HeadlessHost();
        // The timeout runs on Time.Provider, so it counts engine time. The work sleeps for 200
        // real milliseconds, twice the limit, yet must not use it up; the 0.1 seconds run
        // afterwards do.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(0.1), Time.Provider);
        var work = Background.Run(() =>
        {
            Thread.Sleep(200);
            // Send blocks the worker until the main thread has run the call, so RunUntil has to
            // serve the queue while it holds the clock.
            MainThread.Context.Send(_ => { }, null);
        });

        Assert.True(host.RunUntil(() => work.IsCompleted));
        Assert.False(timeout.IsCancellationRequested);
        host.Run(0.1);
        Assert.True(timeout.IsCancellationRequested);
    }

    [Fact]
    public void What_awaits_a_node_that_the_stop_destroys_never_runs()
    {
        var host = new HeadlessHost();
        var destroyed = new TaskCompletionSource();
        Stage.Root.AddChild(new Node().With(new OnDestroyed(destroyed.SetResult)));
        var ranAfterTheStop = false;
        async Task AwaitTheNode()
        {
            await destroyed.Task;
            ranAfterTheStop = true;
        }
        var awaiting = AwaitTheNode();
        host.Run(0.1);

        // Disposing destroys the node, whose component completes the task. The code after the
        // await must still not run, as it would act on an engine that has stopped.
        host.Dispose();

        Assert.True(destroyed.Task.IsCompleted);
        Assert.False(ranAfterTheStop);
        Assert.False(awaiting.IsCompleted);
    }

    private sealed class OnDestroyed(Action destroyed) : Component
    {
        protected override void OnDestroy() => destroyed();
    }

    [Fact]
    public void A_seeded_run_deals_the_same_however_often_its_effects_draw()
    {
        // Plays five turns with the same seed and returns the ten numbers dealt. The extra draws
        // from Dice.Looks come before the dealing in each turn, so a generator shared between the
        // two would change the result.
        int[] Deal(int effectDraws)
        {
            using var host = new HeadlessHost(new RuntimeOptions { Seed = 42 });
            var dealt = new List<int>();
            for (var turn = 0; turn < 5; turn++)
            {
                for (var draw = 0; draw < effectDraws; draw++)
                    Dice.Looks.Next();
                dealt.Add(Dice.Shared.Next(1000));
                dealt.Add(Dice.Create().Next(1000));
                Dice.CreateForLooks().Next();
            }
            return [.. dealt];
        }

        Assert.Equal(Deal(0), Deal(7));
    }

    [Fact]
    public void Seeds_side_by_side_draw_as_unlike_as_any_others()
    {
        // A seeded generator of the runtime steps its first draws evenly from one seed to the next, which made seeds
        // side by side win alike; mixed, the steps are as uneven as chance.
        var firsts = Enumerable
            .Range(1, 20)
            .Select(seed =>
            {
                using var host = new HeadlessHost(new RuntimeOptions { Seed = seed });
                return (int)(Dice.Create().NextDouble() * 100);
            })
            .ToList();
        // Twenty seeds give nineteen steps, taken modulo 100 so that going from 90 to 5 counts as
        // 15. Evenly spaced draws would leave one or two distinct steps; ten are required.
        var steps = firsts.Zip(firsts.Skip(1), (a, b) => (b - a + 100) % 100).Distinct().Count();
        Assert.True(steps >= 10, $"Seeds 1 to 20 first drew {string.Join(", ", firsts)}.");
    }

    [Fact]
    public async Task The_clock_stays_held_until_the_awaiter_of_finished_work_has_been_handed_its_turn()
    {
        using var host = new HeadlessHost();
        host.Step();
        var source = new TaskCompletionSource();
        // The thread that ends the work is kept from passing the awaiter on, as a busy machine may keep it.
        _ = source.Task.ContinueWith(_ => Thread.Sleep(300), TaskContinuationOptions.ExecuteSynchronously);
        var work = Background.Track(source.Task);
        // NaN lies outside any range, so the check below also fails if Resume never got past its
        // await.
        var resumedAt = double.NaN;
        var resumed = Resume();
        var startedAt = Time.UnscaledElapsed;

        // Ends the work on a pool thread. The 300 ms delay passes there in real time, while the
        // engine's clock may move by 0.1 seconds at most.
        _ = Task.Run(source.SetResult);

        Assert.True(host.RunUntil(() => resumed.IsCompleted));
        Assert.InRange(resumedAt - startedAt, 0, 0.1);
        await resumed;

        async Task Resume()
        {
            await work;
            resumedAt = Time.UnscaledElapsed;
        }
    }

    [Fact]
    public async Task Work_is_idle_only_once_what_it_handed_back_has_run()
    {
        using var host = new HeadlessHost();
        host.Step();
        using var go = new ManualResetEventSlim();
        var work = Background.Run(go.Wait);
        // Has to start before go is set, so that its await is still pending and its remainder is
        // handed to the main thread.
        var resumed = Resume();
        go.Set();

        // No frame runs during this wait. The work itself is over, but the rest of Resume is still
        // queued, which is the gap between not busy and idle; the next Step closes it.
        Assert.True(SpinWait.SpinUntil(() => !Background.IsBusy, TimeSpan.FromSeconds(5)));
        Assert.False(Background.IsIdle);
        host.Step();
        Assert.True(Background.IsIdle);
        Assert.True(resumed.IsCompleted);
        await resumed;

        async Task Resume() => await work;
    }

    [Fact]
    public void Between_frames_only_what_other_threads_posted_runs_early()
    {
        using var host = new HeadlessHost();
        List<string> ran = [];
        // Posted from the main thread itself, so it does not count as an arrival and waits for the
        // next frame. It therefore runs after "elsewhere", although it was posted first.
        MainThread.Post(() => ran.Add("game"));
        Assert.False(MainThread.Context.WaitForArrival(TimeSpan.Zero));

        var other = new Thread(() => MainThread.Post(() => ran.Add("elsewhere")));
        other.Start();
        other.Join();
        Assert.True(MainThread.Context.WaitForArrival(TimeSpan.FromSeconds(5)));
        MainThread.Context.RunArrivals();
        Assert.Equal(["elsewhere"], ran);
        Assert.False(MainThread.Context.WaitForArrival(TimeSpan.Zero));

        host.Step();
        Assert.Equal(["elsewhere", "game"], ran);
    }

    [Fact]
    public void Work_from_another_thread_wakes_a_waiting_window_once_until_it_has_run()
    {
        using var host = new HeadlessHost();
        var wakes = 0;
        // Wake is called on the thread that posts, hence the interlocked count. It is static and
        // must be set back to null, or later hosts would call into this test.
        MainThread.Wake = () => Interlocked.Increment(ref wakes);
        try
        {
            MainThread.Post(() => { });
            Assert.Equal(0, wakes);

            PostFromElsewhere();
            // The second post finds a wake already under way and adds none. Once RunArrivals has
            // emptied the queue, the next post wakes again.
            PostFromElsewhere();
            Assert.Equal(1, wakes);

            MainThread.Context.RunArrivals();
            PostFromElsewhere();
            Assert.Equal(2, wakes);
        }
        finally
        {
            MainThread.Wake = null;
        }

        static void PostFromElsewhere()
        {
            var other = new Thread(() => MainThread.Post(() => { }));
            other.Start();
            other.Join();
        }
    }

    [Fact]
    public void Skipping_time_moves_the_date_and_fires_each_live_timer_once_in_order()
    {
        using var host = new HeadlessHost();
        var (start, fired) = (Time.UtcNow, new List<string>());
        using var late = Timer("late", 50, Timeout.InfiniteTimeSpan);
        using var repeating = Timer("repeating", 1, TimeSpan.FromSeconds(1));
        Timer("disposed", 2, Timeout.InfiniteTimeSpan).Dispose();

        // Skips one day. The repeating timer would be due 86400 times in it but fires once, and
        // due times set the order: 1 second comes before 50, although "late" was created first.
        host.Skip(86400);

        Assert.Equal(start.AddDays(1), Time.UtcNow);
        Assert.Equal(["repeating", "late"], fired);

        ITimer Timer(string name, int seconds, TimeSpan period) =>
            Time.Provider.CreateTimer(_ => fired.Add(name), null, TimeSpan.FromSeconds(seconds), period);
    }

    /// <summary>
    /// The spare room is split evenly: (2000 - 540) / 2 = 730 on the left, or (1200 - 960) / 2 =
    /// 120 at the top.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(2000, 960, 730, 0)]
    [InlineData(540, 1200, 0, 120)]
    public void The_screen_is_centred_in_a_window_of_any_shape(int width, int height, int left, int top)
    {
        var viewport = Viewport.Within(new SKSizeI(width, height));

        Assert.Equal(SKRectI.Create(left, top, 540, 960), viewport.Area);
        // Wherever the area lies in the window, its top left corner is the same stage point, so
        // pointer positions do not shift with the margins.
        Assert.Equal(new Vector2(-540, 960), viewport.ToStage(new Vector2(left, top)));
    }
}
