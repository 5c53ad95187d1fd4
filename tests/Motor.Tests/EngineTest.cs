/*
 * Gives a test class a headless engine, simulated pointer input and a list of logged errors. Field
 * initialisers of a derived class run before Host is made, its constructor body afterwards.
 */
namespace Motor.Tests;

/// <summary>A running engine with a hand on the mouse.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Log.Received += Record;

    protected HeadlessHost Host { get; } = new();

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        // Log.Received is static and would keep this object alive and listening after its test.
        Log.Received -= Record;
        Host.Dispose();
    }

    protected static Node Show(Node node) => Stage.Root.AddChild(node);

    protected void Click(Vector2 point)
    {
        InputQueue.PointerDown(point);
        InputQueue.PointerUp(point);
        Host.Run(0.1);
    }

    /// <summary>
    /// All moves are queued before a frame runs; the second that follows lets the drag come to rest
    /// before the release.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 to)
    {
        InputQueue.PointerDown(from);
        InputQueue.PointerMove(Vector2.Lerp(from, to, 0.5f));
        InputQueue.PointerMove(to);
        Host.Run(1);
        InputQueue.PointerUp(to);
        Host.Run(1);
    }

    private void Record(LogMessage message)
    {
        if (message.IsError)
            Errors.Add(message.Text);
    }
}
