/*
 * Forwards each call straight to the static InputQueue, so it holds no state, and button changes
 * split into separate down and up events.
 */
namespace Lexmoor.Pilot;

/// <summary>Puts events where a host would.</summary>
internal sealed class QueueDevice : IDevice
{
    public void Move(Vector2 point) => InputQueue.PointerMove(point);

    public void SetButton(Vector2 point, bool down)
    {
        if (down)
            InputQueue.PointerDown(point);
        else
            InputQueue.PointerUp(point);
    }

    public void Press(Key key, KeyModifiers modifiers) => InputQueue.KeyDown(key, modifiers);

    public void Type(string text) => InputQueue.Text(text);
}
