using System.Numerics;
using Motor;

namespace LexmoorSolitaire.Tests;

/// <summary>A node on the stage, a token to cancel with, and a record of what controllers raise and when.</summary>
public abstract class AnimationTest : AppTest
{
    private readonly double _startedAt;

    protected AnimationTest() => _startedAt = Time.Elapsed;

    protected Node Node
    {
        get
        {
            // The test runner puts its own context in after the constructor, and a play would resume on that.
            SynchronizationContext.SetSynchronizationContext(MainThread.Context);
            return field ??= Stage.Root.AddChild(new Node("Subject") { Size = new Vector2(100) });
        }
    }

    protected double Elapsed => Time.Elapsed - _startedAt;
    protected CancellationTokenSource Cancel { get; } = new();

    /// <summary>Entries such as "continue 0.5", with the time cut to tenths because each wait ends on a frame.</summary>
    protected List<string> Events { get; } = [];

    protected void Note(string what) => Events.Add($"{what} {Math.Floor(Elapsed * 10 + 0.2) / 10}");

    protected T Watch<T>(T controller, string prefix = "")
        where T : TimedController
    {
        controller.OnStart += () => Note(prefix + "start");
        controller.OnContinue += () => Note(prefix + "continue");
        controller.OnFinish += () => Note(prefix + "finish");
        controller.OnCancelled += () => Note(prefix + "cancel");
        return controller;
    }

    protected TweenkitController Slide(float seconds) =>
        Motion.Tweens(
            Node,
            new LxMoveTo
            {
                From = Vector2.Zero,
                To = new Vector2(100, 0),
                Duration = seconds,
            }
        );
}
