namespace Motor;

/// <summary>Something that can hold the keyboard focus.</summary>
public interface IKeyboardTarget
{
    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    void OnFocusLost();
}
