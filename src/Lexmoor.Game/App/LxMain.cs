namespace LexmoorSolitaire;

/// <summary>The game's entry point, which the host calls once before the first frame.</summary>
public static class LxMain
{
    private static readonly VtStaticField<bool> Created = new();

    /// <summary>Puts the splash up, to be drawn by the frames that run before <see cref="Main"/>.</summary>
    public static Task ShowSplashAsync() => LxScenes.ShowSplashFirstAsync();

    public static void Main()
    {
        if (Created.Value)
        {
            VtDebug.LogError("App has already been created");
            return;
        }
        Created.Value = true;
        VtStopwatch.LogMilestone("BeforeSceneLoad");
        LxApp.Create();
    }
}
