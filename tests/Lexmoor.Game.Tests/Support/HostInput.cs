/*
 * Queues pointer events and steps the host after each press and each release, so the game sees
 * them in separate frames and a tap takes two.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>Works the pointer of a headless host.</summary>
public static class HostInput
{
    public static void Press(this HeadlessHost host, Vector2 point)
    {
        InputQueue.PointerMove(point);
        InputQueue.PointerDown(point);
        host.Step();
    }

    public static void Release(this HeadlessHost host, Vector2 point)
    {
        InputQueue.PointerUp(point);
        host.Step();
    }

    public static void Tap(this HeadlessHost host, Vector2 point)
    {
        host.Press(point);
        host.Release(point);
    }
}
