namespace Motor;

/// <summary>Drives everything that is running, in the order it was started.</summary>
internal static class Animations
{
    private static readonly List<IAnimated> Scheduled = [];

    public static IReadOnlyList<IAnimated> Running => Scheduled;

    public static void Schedule(IAnimated animated)
    {
        if (animated.IsScheduled)
            return;
        animated.IsScheduled = true;
        Scheduled.Add(animated);
    }

    public static void Update()
    {
        // What a callback starts lands beyond this count and gets its first step in the next frame.
        var count = Scheduled.Count;
        for (var i = 0; i < count && i < Scheduled.Count; i++)
        {
            var animated = Scheduled[i];
            try
            {
                if (animated.Advance())
                    continue;
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                continue;
            }
            animated.IsScheduled = false;
            Scheduled.RemoveAt(i--);
            count--;
        }
    }

    public static void Reset()
    {
        Scheduled.ForEach(animated => animated.IsScheduled = false);
        Scheduled.Clear();
    }
}
