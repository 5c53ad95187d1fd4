namespace LexmoorSolitaire;

/// <summary>The game's entry point, which the host calls once before the first frame.</summary>
public static class LxMain
{
    private static readonly VtStaticField<bool> Created = new();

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
