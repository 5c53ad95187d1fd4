namespace Motor;

public abstract partial class Tween
{
    // Starts from a getter without a closure: timers and progress tweens are made at every turn of play.
    /// <summary>Reports eased progress from 0 to 1 in every frame.</summary>
    public static Tween<float> Progress(float duration, Action<float> apply) => To(static () => 0, apply, 1, duration);

    public static Tween<float> Value(float from, float to, float duration, Action<float> set) =>
        To(() => from, set, to, duration);

    /// <summary>Moves a property from wherever it is when the delay ends.</summary>
    public static Tween<float> To(Func<float> get, Action<float> set, float to, float duration) =>
        new(get, set, to, duration, MathUtil.LerpUnclamped);

    public static Tween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        new(get, set, to, duration, Vector2.Lerp);

    public static Tween<Color> To(Func<Color> get, Action<Color> set, Color to, float duration) =>
        new(get, set, to, duration, Color.LerpUnclamped);

    public static TweenSequence Sequence() => new();

    /// <summary>Does nothing for a stretch of scaled time; a timer that can be awaited or killed.</summary>
    public static Tween Wait(float seconds) => Progress(seconds, static _ => { });

    public static Tween After(float seconds, Action callback) => Wait(seconds).OnComplete(callback);

    /// <summary>Kills every tween that has this id or is owned by this node.</summary>
    public static void KillAll(object idOrOwner, bool complete = false)
    {
        foreach (var tween in Matching(idOrOwner).ToArray())
            tween.Kill(complete);
    }

    private static IEnumerable<Tween> Matching(object idOrOwner) =>
        Animations
            .Running.OfType<Tween>()
            .Where(tween => tween is { IsActive: true, _isNested: false })
            .Where(tween => idOrOwner.Equals(tween.Owner) || idOrOwner.Equals(tween.Id));
}
