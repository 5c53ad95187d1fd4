namespace LexmoorSolitaire;

/// <summary>Plays tweens under a category, so that a screen can kill all of its own when it is left.</summary>
public static class LxTweenkitManager
{
    private static readonly VtLogger Logger = new(nameof(LxTweenkitManager));
    private static readonly HashSet<string> Categories = [];

    /// <summary>Returns how long the tween runs, with its loops.</summary>
    public static float PlayTween(CustomTweenkitAnimation animation, string category)
    {
        var tween = animation.CreateTween();
        SafeAddTween(tween, category);
        tween.Play();
        return tween.TotalDuration - tween.Delay;
    }

    public static void SafeAddTween(Tween tween, string category)
    {
        Categories.Add(category);
        tween.SetId(category);
    }

    public static void CleanUpTweenCategory(string category)
    {
        Logger.Log("Cleaning up tweens in category " + category);
        Tween.KillAll(category);
    }

    public static void CleanUpAllTweens()
    {
        Logger.Log("Cleaning up all tweens");
        foreach (var category in Categories)
            CleanUpTweenCategory(category);
    }
}
