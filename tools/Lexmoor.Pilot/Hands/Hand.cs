namespace Lexmoor.Pilot;

/// <summary>The gestures of a player. This is the only way in which the pilot acts on the game.</summary>
internal sealed class Hand(Flight flight, IDevice device)
{
    private const int DragFrames = 15;

    public int Taps { get; private set; }

    /// <summary>The seconds for which the hand rests after each tap.</summary>
    public double Pause { get; set; }

    public void Tap(Vector2 point)
    {
        Taps++;
        Earshot.Clear();
        device.Move(point);
        SetButton(point, down: true);
        SetButton(point, down: false);
        flight.Wait(Pause);
    }

    /// <summary>Waits until the target is on screen, at rest, uncovered and listening, and taps it.</summary>
    public void Tap(string target, double seconds = Flight.Patience) => Tap(Reach(target, seconds, mustListen: true));

    public void Tap(Node node, double seconds = Flight.Patience) =>
        Tap(Reach(() => [Sight.Look().Target(node)], $"#{node.Name}", seconds, mustListen: true));

    /// <summary>The point at which to take hold of a text, a #node or an @X,Y.</summary>
    public Vector2 Reach(string target, double seconds = Flight.Patience, bool mustListen = false) =>
        Arguments.Point(target) ?? Reach(() => Sight.Look().Find(target), target, seconds, mustListen);

    public void Hold(Vector2 point, double seconds)
    {
        device.Move(point);
        SetButton(point, down: true);
        flight.Wait(seconds);
        SetButton(point, down: false);
    }

    /// <param name="holdFrames">Frames for which the hand keeps still before it lets go, so that a list stops where it
    /// was brought rather than flying on.</param>
    public void Drag(Vector2 from, Vector2 to, int holdFrames = 0)
    {
        device.Move(from);
        SetButton(from, down: true);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            device.Move(Vector2.Lerp(from, to, frame / (float)DragFrames));
            flight.Step();
        }
        for (var frame = 0; frame < holdFrames; frame++)
            flight.Step();
        SetButton(to, down: false);
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Earshot.Clear();
        device.Press(key, modifiers);
        flight.Step();
    }

    public void Type(string text)
    {
        device.Type(text);
        flight.Step();
    }

    private void SetButton(Vector2 point, bool down)
    {
        device.SetButton(point, down);
        flight.WaitUntil(() => Pointer.IsHeld == down, () => "the mouse button has not reached the game", seconds: 5);
    }

    // A slow drift, such as a bobbing button's, counts as rest: the press still lands on it. For a tap, a screen whose
    // requests are still in flight is not at rest either: what they bring back (a banner, a chest, a cover while it
    // loads) can move or cover the target between press and release, and the tap would be lost. A tap-now does not wait.
    private Vector2 Reach(Func<IReadOnlyList<Target>> find, string description, double seconds, bool mustListen)
    {
        const float Drift = 3;
        IReadOnlyList<Target> found = [];
        Target? ready = null;
        var settled = false;
        flight.WaitUntil(
            () =>
            {
                var before = ready;
                found = find();
                ready = found.FirstOrDefault(target => mustListen ? target.Obstacle is null : !target.IsCovered);
                var still =
                    ready is not null
                    && before?.Node == ready.Node
                    && Vector2.Distance(before.Point, ready.Point) < Drift;
                settled = !mustListen || Background.IsIdle;
                return still && settled;
            },
            () =>
                $"'{description}' {(found is [var first, ..] ? first.Obstacle ?? (settled ? "is still moving" : "waits for work in flight") : "is not on screen")}",
            seconds
        );
        return ready!.Point;
    }
}
