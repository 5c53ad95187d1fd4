/*
 * Checks when and how often the async system's waits, coroutines, routines and timelines let their
 * waiters go on. The tests start waits, move the headless host by single frames with Step or by
 * seconds with Run, and compare what was logged on the way. Note starts an async wait and adds its
 * name to the shared list once it ends, so that list holds the order of resumption. The
 * constructor sets up the async environment first, since the waits depend on it.
 */
using System.Collections;

namespace Vantorra.Tests;

public sealed class AsyncSystemTests : FrameworkTest
{
    private readonly List<string> _resumed = [];

    public AsyncSystemTests() => VtAsyncEnvironment.Initialize();

    [Fact]
    public void WaitsOfOneFrameResumeInAFixedOrder()
    {
        // The coroutine and the waits are started in the reverse of the expected order, so the
        // result can only come from the system's fixed order.
        var coroutine = new VtCoroutine(() => Yield(VtMotorPhase.Update)).Start();
        Note("late", async () => await VtMotorPhase.LateUpdate);
        Note("finished", async () => await coroutine);
        Note("frame", async () => await VtMotorPhase.Update);
        Note("real", async () => await new SecondsUnscaled(0.001f));
        Note("scaled", async () => await new Seconds(0.001f));
        // A wait of zero seconds goes on without suspending, so its name is in the list before the
        // host steps.
        Note("at once", async () => await new Seconds(0));
        Host.Step();

        Assert.Equal(["at once", "scaled", "real", "frame", "finished", "late"], _resumed);
    }

    [Fact]
    public void StoppedTimeHoldsScaledWaitsUntilTheyAreCancelled()
    {
        Time.Scale = 0;
        using var cancellation = new CancellationTokenSource();
        Note("scaled", async () => await new VtWaitForSeconds(1, cancellation.Token));
        Note("real", async () => await new SecondsUnscaled(1));
        // Two seconds are ample for the real wait, while at scale 0 the scaled one makes no
        // progress however long the host runs.
        Host.Run(2);
        Assert.Equal(["real"], _resumed);

        // Cancelling ends the wait even though its time never comes, by the next frame.
        cancellation.Cancel();
        Host.Step();
        Assert.Equal(["real", "scaled"], _resumed);
    }

    [Fact]
    public void EveryWaitResumesOnceThoughTheListsAreCompactedMeanwhile()
    {
        // Waits of 1.2 down to 0.1 seconds, made longest first, so they leave the lists in the
        // opposite order to that in which they entered. Comparing the whole result catches a wait
        // that is lost as well as one resumed twice.
        var tenths = Enumerable.Range(1, 12).Reverse().ToList();
        foreach (var length in tenths)
            Note($"{length}", async () => await new Seconds(length / 10f));
        Host.Run(2);

        Assert.Equal(tenths.Order().Select(length => $"{length}"), _resumed);
    }

    [Fact]
    public void AllWhoWaitForOneCoroutineOrTimelineResume()
    {
        var coroutine = new VtCoroutine(() => Yield(new Seconds(1))).Start();
        var director = Director(seconds: 2).Play();
        Note("coroutine 1", async () => await coroutine);
        Note("coroutine 2", async () => await coroutine);
        Note("timeline 1", async () => await director);
        Note("timeline 2", async () => await director);
        Host.Run(2.1);

        Assert.Equal(["coroutine 1", "coroutine 2", "timeline 1", "timeline 2"], _resumed);
        // The run goes on for 0.1 seconds past the end, but the director's time stops at its
        // duration.
        Assert.Equal(2, director.Time);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("cancelled")]
    [InlineData("replayed")]
    public void NothingThatHappensToATimelineStrandsItsWaiter(string mishap)
    {
        using var cancellation = new CancellationTokenSource();
        // Far longer than the test runs, so only the mishap can release the waiter.
        var director = Director(seconds: 100);
        Note("resumed", async () => await director.Play(cancellation.Token));
        // One frame lets the playback and the wait get under way before the mishap.
        Host.Step();

        Action happen = mishap switch
        {
            "destroyed" => director.Node.Destroy,
            "cancelled" => cancellation.Cancel,
            _ => () => director.Play(),
        };
        happen();
        Host.Run(1);

        // Exactly one entry: the waiter is neither stranded nor released a second time.
        Assert.Single(_resumed);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("playing", true)]
    [InlineData("paused", false)]
    [InlineData("held at its end", false)]
    [InlineData("never played", false)]
    public void AnEngineTimelinePlayerReleasesItsWaiterOnlyWhenItsPlaybackStops(string state, bool releasedByItsEnd)
    {
        var player = Stage
            .Root.AddChild("Player")
            .Add(new TimelinePlayer { Timeline = new Timeline { FixedDuration = 0.5 } });
        if (state == "held at its end")
            player.WrapMode = TimelineWrapMode.Hold;
        if (state != "never played")
            player.Play();
        if (state == "paused")
            player.Pause();
        Note("resumed", async () => await new VtWaitForComplete(player));
        // Twice the timeline's length. Only a plain playback stops at its end; a paused, held or
        // unplayed one has not stopped, so its waiter stays.
        Host.Run(1);
        Assert.Equal(releasedByItsEnd, _resumed.Count == 1);

        // A real stop frees the waiters still left. In the "playing" case the wait is already
        // over, and the count must stay at one.
        player.Play();
        player.Stop();
        Host.Step();
        Assert.Single(_resumed);
    }

    [Fact]
    public void ATimelineHiddenBeforeItsEndReleasesItsWaiterOnlyOnceItShowsAgain()
    {
        var director = Director(seconds: 0.5);
        Note("resumed", async () => await director.Play());
        Host.Step();
        director.Node.SetActive(false);
        // The time runs on to the end while the node is hidden, but the director still counts as
        // playing and its waiter is held.
        Host.Run(1);

        Assert.Empty(_resumed);
        Assert.Equal((0.5, true), (director.Time, director.Playing));

        director.Node.SetActive(true);
        Host.Run(0.1);

        Assert.Single(_resumed);
        Assert.False(director.Playing);
    }

    [Fact]
    public void ARestartedCoroutineForgetsItsPendingWait()
    {
        var coroutine = new VtCoroutine(Steps).Start();
        Host.Run(0.5);
        // The restart comes halfway through the first one-second wait.
        coroutine.Start();
        // Now 1.25 seconds after the first start but only 0.75 after the second. Had the old wait
        // survived, "end" would be in the list by now.
        Host.Run(0.75);
        Assert.Equal(["begin", "begin"], _resumed);

        Host.Run(0.5);
        Assert.Equal(["begin", "begin", "end"], _resumed);
        Assert.Equal(VtCoroutine.CoroutineStatus.RanToCompletion, coroutine.Status);

        IEnumerator<VtYieldInstruction> Steps(VtRestartable restart)
        {
            do
            {
                _resumed.Add("begin");
                yield return new Seconds(1);
            } while (restart);
            _resumed.Add("end");
            yield return VtYieldInstruction.Stop;
        }
    }

    [Fact]
    public void ACoroutineThatNeverGivesTheFrameBackIsCaught()
    {
        static VtCoroutine Spin(int steps) =>
            new(() => Enumerable.Repeat(VtYieldInstruction.ContinueImmediately, steps).GetEnumerator());

        // An immediate continuation uses no frame, so the whole run happens inside Start. A
        // thousand in a row are allowed and one more throws.
        Assert.Equal(VtCoroutine.CoroutineStatus.RanToCompletion, Spin(1000).Start().Status);
        Assert.Throws<VtInfiniteLoopException>(() => Spin(1001).Start());
    }

    [Fact]
    public void AnEngineRoutineCanBePausedAndAwaited()
    {
        // An array of three nulls serves as a routine of three empty steps.
        var wrapper = new VtMotorCoroutineWrapper(() => new object?[3].GetEnumerator(), autoStart: true);
        Note("done", async () => await wrapper);
        wrapper.Pause();
        // Far more than three frames, so only the pause can be holding the routine.
        Host.Run(1);
        Assert.Empty(_resumed);

        wrapper.Resume();
        Host.Run(1);
        Assert.Single(_resumed);
    }

    [Theory]
    [InlineData("scaled")]
    [InlineData("real")]
    [InlineData("condition")]
    public void ACancelledTaskWaitEndsQuietly(string kind)
    {
        using var cancellation = new CancellationTokenSource();
        // None of these waits can end by itself within the two frames of the test.
        var wait = kind switch
        {
            "scaled" => VtWait.Seconds(10, cancellation.Token),
            "real" => VtWait.SecondsUnscaled(10, cancellation.Token),
            _ => VtWait.Until(() => false, cancellation.Token),
        };
        Host.Step();
        cancellation.Cancel();
        Host.Step();

        // The task completes normally instead of as cancelled, so code awaiting it gets no
        // exception.
        Assert.Equal(TaskStatus.RanToCompletion, wait.Status);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ARoutineTakesAStepAFrame_RunsWhatItYieldsInItsPlace_AndStopsWhenAsked()
    {
        var frames = new List<int>();
        VtRoutine? routine = null;
        // Makes the routine start in frame 2, the first number expected below.
        Host.Step();
        // Started by the frame's first loop entry, before the async system has released this frame's waits.
        VtLoopRunner.StartDelegate(
            () =>
            {
                routine = VtMotorCoroutineRunner.StartCoroutine(Steps());
                // False ends the delegate after this one call; true would have it called again and
                // start another routine.
                return false;
            },
            VtMotorPhase.Update
        );
        Host.Run(1);
        // Starts in 2 and goes on in 3, where the inner routine begins in the same frame, hence
        // the second 3. It ends in 4 and the outer one continues at once; three frames of waiting
        // then lead to 7.
        Assert.Equal([2, 3, 3, 4, 7], frames);
        Assert.False(routine!.IsRunning);

        routine = VtMotorCoroutineRunner.StartCoroutine(Forever());
        Host.Step();
        routine.Stop();
        var counted = frames.Count;
        Host.Run(0.5);
        Assert.Equal(counted, frames.Count);

        IEnumerator Steps()
        {
            frames.Add(Time.Frame);
            yield return null;
            frames.Add(Time.Frame);
            yield return Inner();
            frames.Add(Time.Frame);
            // Three frames of a sixtieth.
            yield return new Seconds(0.04f);
            frames.Add(Time.Frame);
        }

        IEnumerator Inner()
        {
            frames.Add(Time.Frame);
            yield return null;
        }

        IEnumerator Forever()
        {
            while (true)
            {
                frames.Add(Time.Frame);
                yield return null;
            }
        }
    }

    [Fact]
    public void ARoutineWaitsOnAnEngineWaitObjectUntilItLetsGo_AndOnAWrapperUntilItEnds()
    {
        var request = new Request();
        // Not started automatically, so that the routine itself starts it after the request has
        // been answered.
        var wrapper = new VtMotorCoroutineWrapper(() => new object?[5].GetEnumerator(), autoStart: false);
        var steps = new List<string>();
        Host.Step();
        var routine = VtMotorCoroutineRunner.StartCoroutine(Steps());
        // However many frames pass, the request holds the routine while KeepWaiting is true.
        Host.Run(0.5);
        Assert.Equal(["asked"], steps);

        request.KeepWaiting = false;
        Host.Step();
        Host.Step();
        Assert.Equal(["asked", "answered"], steps);
        // The wrapper's five empty steps take longer than the frames passed since the answer, so
        // the routine must still be waiting on it.
        Assert.True(wrapper.IsRunning);

        Host.Run(0.5);
        Assert.Equal(["asked", "answered", "wrapped"], steps);
        Assert.False(wrapper.IsRunning || routine.IsRunning);

        IEnumerator Steps()
        {
            steps.Add("asked");
            yield return request;
            steps.Add("answered");
            wrapper.Start();
            yield return wrapper;
            steps.Add("wrapped");
        }
    }

    private sealed class Request : IWaitObject
    {
        public bool KeepWaiting { get; set; } = true;
    }

    [Fact]
    public void AnOlderRunThatEndsLateDoesNotEraseTheNewerRunsCancelRequest()
    {
        var task = new VtCancellableTask(async token =>
        {
            // The run's id serves as its length in seconds: with ids 1 and 2, the older run ends
            // after one second and the newer after two.
            await new Seconds(token.Id);
            token.ThrowIfCancellationRequested();
            _resumed.Add("not cancelled");
        });
        task.Start();
        task.Start();
        task.RequestCancel();

        // The older run has ended by now, and the request made for the newer one must still show
        // in the status.
        Host.Run(1.5);
        Assert.Equal(VtCancelableTaskStatus.CancellationRequested, task.Status);
        Host.Run(1);
        Assert.Equal(VtCancelableTaskStatus.FinishedCanceled, task.Status);
        // Neither run got past its token check, so the older one was cancelled as well.
        Assert.Empty(_resumed);
    }

    [Fact]
    public void PendingWaitsCostNoAllocationPerFrame()
    {
        var system = new VtAsyncSystem(new VtMotorTimeSource(), manuallyTicked: true);
        // Replaces the environment set up by the constructor, so the waits below join the system
        // that the test ticks by hand.
        VtAsyncEnvironment.Initialize(system);
        for (var i = 0; i < 50; i++)
            _ = new VtWaitForSeconds(100);
        // The first pass takes in the new waits, and whatever it allocates for that stays out of
        // the measurement.
        system.ManuallyTickLoop();

        // Counts this thread's allocations only, so the measured loop has to run synchronously on
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            system.ManuallyTickLoop();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static IEnumerator<VtYieldInstruction> Yield(VtYieldInstruction instruction)
    {
        yield return instruction;
    }

    /// <summary>
    /// The timeline has no tracks; its fixed duration alone decides when it ends.
    /// </summary>
    private static VtTimelineDirector Director(double seconds) =>
        Stage
            .Root.AddChild("Dialog")
            .Add(new VtTimelineDirector(new TimelinePlayer { Timeline = new Timeline { FixedDuration = seconds } }));

    /// <summary>
    /// The continuation runs on the thread that ends the wait, which keeps the list in order and
    /// off other threads. It also runs for a failed or cancelled task, so a name says only that the
    /// wait has ended, not how.
    /// </summary>
    private void Note(string name, Func<Task> wait) =>
        wait().ContinueWith(_ => _resumed.Add(name), TaskContinuationOptions.ExecuteSynchronously);
}
