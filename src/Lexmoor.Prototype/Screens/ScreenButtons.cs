namespace LexmoorPrototype;

/// <summary>Shared wiring for screens that are not popups.</summary>
public static class ScreenButtons
{
    public static void Bind(LxButton button, Action clicked)
    {
        button.RemoveAllListeners();
        button.Clicked += clicked;
    }
}
