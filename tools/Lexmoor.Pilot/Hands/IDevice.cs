namespace Lexmoor.Pilot;

/// <summary>A mouse and a keyboard. Points are on the stage.</summary>
internal interface IDevice
{
    void Move(Vector2 point);

    void SetButton(Vector2 point, bool down);

    void Press(Key key, KeyModifiers modifiers);

    void Type(string text);
}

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
