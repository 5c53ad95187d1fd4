namespace LexmoorPrototype;

/// <summary>Shared wiring for screens that are not popups.</summary>
public static class ScreenButtons
{
    /// <param name="soundsItself">The handler plays the sound of what the press does, so the button stays quiet.</param>
    public static void Bind(LxButton button, Action clicked, bool soundsItself = false)
    {
        if (soundsItself)
            button.ClickSoundId = LxSoundId.None;
        button.RemoveAllListeners();
        button.Clicked += clicked;
    }
}
