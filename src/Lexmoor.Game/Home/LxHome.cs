namespace LexmoorSolitaire;

/// <summary>The loaded home screen, for any state that works on it: a dialog reaches it here with
/// <c>using static LexmoorSolitaire.LxHome;</c>.</summary>
public static class LxHome
{
    public static LxHomeResources Resources => VtGroup<LxHomeResources>.Resources;

    /// <summary>Whether the home screen is loaded, so that <see cref="Resources"/> may be read.</summary>
    public static bool IsLoaded => VtGroup<LxHomeResources>.Exists;

    public static LxHomeView View => Resources.View;
}
