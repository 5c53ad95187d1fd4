/*
 * Checks the life of nodes and components: the order of hooks, deferred destruction, logged
 * failures, awaiting across frames, reparenting, stretching and the stacking of scenes. Tests put
 * nodes on the stage with Show and move time on with Host.Step or Host.Run, as some effects, such
 * as destruction, wait for a frame. Where order matters, Probe components write each hook to the
 * shared _calls list, which is then compared as one string.
 */
namespace Motor.Tests;

public sealed class SceneTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void HooksRunInOrder_AndASubtreeWakesBeforeAnyOfItIsEnabled()
    {
        var child = new Node().With(new Probe("b", _calls));
        var parent = new Node("parent", child).With(new Probe("a", _calls));
        // Building a tree runs no hooks; they begin once it is shown.
        Assert.Empty(_calls);

        Show(parent);
        parent.Destroy();
        // Destroy takes effect during a step, so the node is still alive here and gets its start
        // and update before disable and destroy.
        Assert.True(parent != null);
        Host.Step();

        Assert.Equal(
            "a.awake b.awake a.enable b.enable a.start b.start a.update b.update a.disable b.disable a.destroy b.destroy",
            string.Join(' ', _calls)
        );
        // The variable still holds the object, but a destroyed node compares equal to null, and
        // destroying the parent took the child with it.
        Assert.True(child == null);
    }

    [Fact]
    public void AComponentAddedSwitchedOffToANodeInSightWakesAtOnce_AndIsToldOfItsDestruction()
    {
        var node = Show(new Node("shown"));
        var probe = node.Add(new Probe("p", _calls) { Enabled = false });
        Assert.Equal("p.awake", string.Join(' ', _calls));

        probe.Destroy();
        Host.Step();
        // No disable is logged, because the probe was never enabled.
        Assert.Equal("p.awake p.destroy", string.Join(' ', _calls));
    }

    [Fact]
    public void AHookThatHidesAnotherNodeLeavesTheFirstSnapshotWhole_AndTogglingAllocatesNothing()
    {
        var other = Show(new Node("other").With(new Probe("o", _calls)));
        var hider = new Node().With(new Probe("h", _calls, enabled: () => other.SetActive(false)));
        var shown = Show(new Node("shown", hider).With(new Probe("s", _calls)));
        Host.Step();
        // Showing the tree already ran the hider's callback once, so both nodes are put back to
        // their starting states and the log is cleared before the toggle under test.
        shown.SetActive(false);
        other.SetActive(true);
        _calls.Clear();

        shown.SetActive(true);
        // The callback runs before the probe logs its own enable, so o.disable comes between
        // s.enable and h.enable. Hiding another node halfway through must not cut short the
        // enabling still under way.
        Assert.Equal("s.enable o.disable h.enable", string.Join(' ', _calls));

        var quiet = Show(new Node("quiet", new Node().With(new HitArea())).With(new HitArea()));
        // One round of toggling beforehand, so that first-time allocations are not measured.
        quiet.SetActive(false);
        quiet.SetActive(true);
        Host.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            quiet.SetActive(false);
            quiet.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AFailingCallbackOrTaskIsLogged_AndTheFrameGoesOn()
    {
        FrameLoop.Update += () => throw new InvalidOperationException("callback");
        // This task has already failed, so it is logged before the callback, which throws only in
        // the step below.
        Task.FromException(new InvalidOperationException("task")).Forget();
        var (later, cancelled, fine) = (
            new TaskCompletionSource(),
            new TaskCompletionSource(),
            new TaskCompletionSource()
        );
        later.Task.Forget();
        cancelled.Task.Forget();
        fine.Task.Forget();
        Show(new Node().With(new Probe("a", _calls)));

        Host.Step();
        // Fails after Forget was called and is logged without another step. Cancelled and finished
        // tasks leave no entry.
        later.SetException(new FormatException("later"));
        cancelled.SetCanceled();
        fine.SetResult();

        Assert.Equal(
            ["InvalidOperationException: task", "InvalidOperationException: callback", "FormatException: later"],
            Errors
        );
        // The probe was updated although a callback threw in the same frame.
        Assert.Contains("a.update", _calls);
    }

    [Fact]
    public void AYieldResumesInTheNextFrame()
    {
        var frames = new List<int>();
        async Task Poll()
        {
            for (var i = 0; i < 3; i++)
            {
                // The first part runs in frame 0, within the call to Poll, and each yield moves on
                // one frame, which gives 1, 2, 3. Resuming in the same frame would give 0 each
                // time.
                await Task.Yield();
                frames.Add(Time.Frame);
            }
        }

        Poll().Forget();
        Host.Run(0.2);

        Assert.Equal([1, 2, 3], frames);
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPose_AlsoForInactiveNodes()
    {
        // The old parent is hidden, scaled by 2 and turned by 30 degrees, the new one is scaled by
        // 0.5 and not turned. To stay in place, the card needs 2 / 0.5 = 4 times its local scale
        // and the turn as its own.
        var from = Show(new Node().Sized(400, 400).Docked(Anchor.TopLeft).Scaled(2).Rotated(30).Hidden());
        var to = Show(new Node().Sized(100, 50).At(Anchor.Bottom, 10, 20).Scaled(0.5f));
        var card = from.AddChild(new Node().Sized(90, 126).At(Anchor.Right, -5, 7));
        var corners = card.GetWorldCorners();

        card.SetParent(to, keepWorldPosition: true);

        Assert.All(corners.Zip(card.GetWorldCorners()), c => Assert.True(Vector2.Distance(c.First, c.Second) < 0.01f));
    }

    [Fact]
    public void StretchedChildrenFollowTheirParentsSize()
    {
        var child = new Node().Stretched(new Insets(10, 20, 30, 40));
        var parent = Show(new Node("parent", child).Sized(200, 200));
        // The insets are left, top, right, bottom, and y points up. The parent spans -100 to 100,
        // so x starts at -100 + 10 = -90 and y at -100 + 40 = -60; the size is 200 - 40 = 160 by
        // 200 - 60 = 140.
        Assert.Equal(new Rect(-90, -60, 160, 140), child.WorldRect);

        parent.Size = new Vector2(400, 100);

        Assert.Equal(new Rect(-190, -10, 360, 40), child.WorldRect);
    }

    [Fact]
    public void ScenesStackByDepth_WhateverOrderTheyLoadIn()
    {
        var cover = Scene.Define("cover", 2, () => new Node());
        var home = Scene.Define("home", 1, () => new Node());
        // The deeper scene is loaded first, so the order found below comes from the depths 1 and
        // 2, not from loading. Persistent stays last, above both.
        Task.WhenAll(cover.LoadAsync(), home.LoadAsync()).Forget();
        Host.Run(0.1);
        Assert.Equal(["home", "cover", "Persistent"], Stage.Root.Children.Select(node => node.Name));

        home.UnloadAsync().Forget();
        Host.Run(0.1);
        Assert.Equal(["cover", "Persistent"], Stage.Root.Children.Select(node => node.Name));
    }

    /// <summary>
    /// Writes each hook as name.hook to the caller's list, so several probes can share one record.
    /// </summary>
    private sealed class Probe(string name, List<string> calls, Action? enabled = null) : Component
    {
        protected override void OnAwake() => calls.Add($"{name}.awake");

        protected override void OnEnable()
        {
            // Runs before the entry is added, so whatever the action sets off is logged ahead of
            // this probe's own enable.
            enabled?.Invoke();
            calls.Add($"{name}.enable");
        }

        protected override void OnStart() => calls.Add($"{name}.start");

        protected internal override void OnUpdate() => calls.Add($"{name}.update");

        protected override void OnDisable() => calls.Add($"{name}.disable");

        protected override void OnDestroy() => calls.Add($"{name}.destroy");
    }
}
