namespace Vantorra.Tests;

/// <summary>
/// On which frame, and in which part of it, each kind of wait of the async system resumes, depending on where in the
/// frame it was made; and what its continuation is handed. The game's timings rest on these, to the frame.
/// </summary>
public sealed class AsyncWaitTimingTests : FrameworkTest
{
    // The wait is made in frame 2 (or, "between", after frame 1 and before frame 2); what it waits for happens early
    // in frame 4.
    private const int MadeAt = 2;
    private const int HappensAt = 4;

    private readonly CancellationTokenSource _cancellation = new();
    private readonly TaskCompletionSource _task = new();
    private readonly List<string> _log = [];
    private bool _making;
    private bool _happened;

    public AsyncWaitTimingTests()
    {
        VtAsyncEnvironment.Initialize();
        // Half speed, so that scaled and real time differ; 0.025 scaled and 0.05 real seconds are three frames exactly.
        Time.Scale = 0.5f;
    }

    public static TheoryData<string, string, string> Cases()
    {
        // Where the wait is made: between frames; in a fixed step, before the async system's own fixed pass; in the
        // frame phase before the async system's pass (where a state's update hook runs); in a continuation of its
        // time waits; in a continuation of its frame-phase waits; in the frame phase after its pass; in the late
        // phase before its late pass.
        string[] where = ["between", "fixed", "early", "time tick", "frame tick", "after", "late"];
        // Each column: the frame and the phase (Fixed, Update, Late) in which the continuation ran, or "now" when the
        // await went on at once; a star where the wait it was handed says that its token was cancelled.
        // csharpier-ignore
        var table = new Dictionary<string, string>
        {
            //                       between fixed early time  frame after late
            { "frame",               "2U    3U    2U    2U    3U    3U    3U" },
            { "next frame task",     "2U    3U    2U    2U    3U    3U    3U" },
            { "fixed",               "3F    3F    3F    3F    3F    3F    3F" },
            { "late",                "2L    3L    2L    2L    2L    2L    2L" },
            { "scaled 0.025",        "4U    5U    4U    5U    5U    5U    5U" },
            { "scaled 1",            "122U  123U  122U  123U  123U  123U  123U" },
            { "real 0.05",           "4U    5U    4U    5U    5U    5U    5U" },
            { "real 1",              "62U   63U   62U   63U   63U   63U   63U" },
            { "zero",                "now   now   now   now   now   now   now" },
            { "condition",           "4U    4U    4U    4U    4U    4U    4U" },
            { "task",                "4U    4U    4U    4U    4U    4U    4U" },
            { "coroutine",           "4U    4U    4U    4U    4U    4U    4U" },
            { "cancelled scaled",    "4U*   4U*   4U*   4U*   4U*   4U*   4U*" },
            { "cancelled real",      "4U*   4U*   4U*   4U*   4U*   4U*   4U*" },
            { "cancelled condition", "4U    4U    4U    4U    4U    4U    4U" },
            { "cancelled frame",     "2U*   3U*   2U*   2U*   3U*   3U*   3U*" },
            { "cancelled beforehand","now*  now*  now*  now*  now*  now*  now*" },
        };
        var cases = new TheoryData<string, string, string>();
        foreach (var (kind, resumed) in table)
        {
            var columns = resumed.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var i = 0; i < where.Length; i++)
                cases.Add(kind, where[i], columns[i]);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWaitResumesOnItsFrameAndInItsPhase(string kind, string where, string resumed)
    {
        Host.Step();
        VtLoopRunner.StartDelegate(Happen, VtMotorPhase.Update);
        switch (where)
        {
            case "between":
                Make(kind);
                break;
            case "fixed":
                // At half speed the first fixed step from frame 2 on comes in frame 3.
                OnceAt(VtMotorPhase.FixedUpdate, () => Make(kind), fromFrame: true);
                break;
            case "early":
                OnceAt(VtMotorPhase.Update, () => Make(kind));
                break;
            case "time tick":
                Run(async () => Make(kind, await new Seconds(0.001f)));
                break;
            case "frame tick":
                Run(async () => Make(kind, await VtMotorPhase.Update));
                break;
            case "after":
                VtLoopRunner.StartLoop(new Once(() => Time.Frame == MadeAt && Make(kind)));
                break;
            default:
                OnceAt(VtMotorPhase.LateUpdate, () => Make(kind));
                break;
        }
        Host.Run(2.2);

        Assert.Equal([resumed], _log);
        Assert.Empty(Errors);
    }

    [Fact]
    public void FramesOfNoLengthCountNoTime_AndScaledWaitsResumeBeforeRealOnesWhateverTheOrderTheyWereMadeIn()
    {
        Time.Scale = 1;
        Host.Step();
        Run(async () => Note("scaled", await new Seconds(0.03f)));
        Run(async () => Note("real", await new SecondsUnscaled(0.03f)));
        Run(async () => Note("scaled again", await new Seconds(0.03f)));
        Run(async () =>
        {
            for (var frames = 0; frames < 5; frames++)
                Note("frame", await VtMotorPhase.Update);
        });
        // As the headless host does while background work holds its clock.
        for (var held = 0; held < 3; held++)
            FrameLoop.Step(0);
        Host.Step();
        Host.Step();

        Assert.Equal(
            ["2 frame", "3 frame", "4 frame", "5 frame", "6 scaled", "6 scaled again", "6 real", "6 frame"],
            _log
        );
    }

    private void Note<T>(string name, T _) => _log.Add($"{Time.Frame} {name}");

    private bool Happen()
    {
        if (Time.Frame != HappensAt)
            return true;
        _happened = true;
        _task.SetResult();
        _cancellation.Cancel();
        return false;
    }

    private void OnceAt(VtMotorPhase phase, Action make, bool fromFrame = false) =>
        VtLoopRunner.StartDelegate(
            () =>
            {
                if (fromFrame ? Time.Frame < MadeAt : Time.Frame != MadeAt)
                    return true;
                make();
                return false;
            },
            phase
        );

    // Made in the continuation of another wait, which was made between frames 1 and 2.
    private void Make<T>(string kind, T _) => Make(kind);

    private bool Make(string kind)
    {
        _making = true;
        Run(Wait(kind));
        _making = false;
        // A phase wait whose token is cancelled while it is under way.
        if (kind == "cancelled frame")
            _cancellation.Cancel();
        return true;
    }

    private Func<Task> Wait(string kind) =>
        kind switch
        {
            "frame" => async () => Resumed(await VtMotorPhase.Update),
            "next frame task" => async () =>
            {
                await VtWait.NextFrame();
                Resumed();
            },
            "fixed" => async () => Resumed(await VtMotorPhase.FixedUpdate),
            "late" => async () => Resumed(await VtMotorPhase.LateUpdate),
            "scaled 0.025" => async () => Resumed(await new Seconds(0.025f)),
            "scaled 1" => async () => Resumed(await new Seconds(1)),
            "real 0.05" => async () => Resumed(await new SecondsUnscaled(0.05f)),
            "real 1" => async () => Resumed(await new SecondsUnscaled(1)),
            "zero" => async () => Resumed(await new Seconds(0)),
            "condition" => async () =>
            {
                await VtWait.Until(() => _happened);
                Resumed();
            },
            "task" => async () =>
            {
                await new VtWaitForComplete(_task.Task);
                Resumed();
            },
            "coroutine" => async () =>
            {
                await new VtCoroutine(Until).Start();
                Resumed();
            },
            "cancelled scaled" => async () => Resumed(await new VtWaitForSeconds(10, _cancellation.Token)),
            "cancelled real" => async () => Resumed(await new VtWaitForSecondsUnscaled(10, _cancellation.Token)),
            "cancelled condition" => async () =>
            {
                await VtWait.Until(() => false, _cancellation.Token);
                Resumed();
            },
            "cancelled frame" => async () =>
                Resumed(await new VtWaitForMotorPhase(VtMotorPhase.Update, _cancellation.Token)),
            _ => async () =>
            {
                using var cancelled = new CancellationTokenSource();
                cancelled.Cancel();
                Resumed(await new VtWaitForMotorPhase(VtMotorPhase.Update, cancelled.Token));
            },
        };

    private IEnumerator<VtYieldInstruction> Until()
    {
        while (!_happened)
            yield return VtMotorPhase.Update;
    }

    private void Resumed(bool cancelled = false) =>
        _log.Add((_making ? "now" : $"{Time.Frame}{VtLoopRunner.CurrentPhase.ToString()[0]}") + (cancelled ? "*" : ""));

    private void Resumed(VtWaitForMotorPhase wait) => Resumed(wait.IsCancellationRequested);

    private void Resumed(VtWaitForSeconds wait) => Resumed(wait.IsCancellationRequested);

    private void Resumed(VtWaitForSecondsUnscaled wait) => Resumed(wait.IsCancellationRequested);

    private static Task Run(Func<Task> wait) => wait();

    private sealed class Once(Func<bool> step) : IVtUpdateLoop
    {
        public bool UpdateLoop() => !step();
    }
}
