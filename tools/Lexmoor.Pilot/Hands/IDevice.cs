namespace Lexmoor.Pilot;

/// <summary>A mouse and a keyboard. Points are on the stage.</summary>
internal interface IDevice
{
    void Move(Vector2 point);

    void SetButton(Vector2 point, bool down);

    void Press(Key key, KeyModifiers modifiers);

    void Type(string text);
}
