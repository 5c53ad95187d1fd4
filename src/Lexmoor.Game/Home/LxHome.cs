namespace LexmoorSolitaire;

/// <summary>The loaded home screen, for any state that works on it: a dialog reaches it here with
/// <c>using static LexmoorSolitaire.LxHome;</c>.</summary>
public static class LxHome
{
    public static LxHomeResources Resources => VtGroup<LxHomeResources>.Resources;

    public static LxHomeView View => Resources.View;
}
