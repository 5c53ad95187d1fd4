namespace Motor;

/// <summary>A tween of one value, by default from where it is when the delay ends and eased out.</summary>
public sealed class Tween<T> : Tween
    where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _interpolate;
    private readonly T _to;
    private T? _from;
    private bool _startsFromGivenValue;

    public Tween(Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> interpolate)
    {
        (_get, _set, _to, _interpolate) = (get, set, to, interpolate);
        Duration = MathF.Max(duration, 0);
        Ease = Ease.OutQuad;
    }

    /// <summary>Starts from this value, and shows it at once.</summary>
    public Tween<T> From(T value)
    {
        (_from, _startsFromGivenValue) = (value, true);
        _set(value);
        return this;
    }

    // Played again, it starts from where the value is then, as at its first play, unless it was given a start.
    private protected override void Restarted()
    {
        if (!_startsFromGivenValue)
            _from = null;
    }

    private protected override void Begin() => _from ??= _get();

    private protected override void Apply(float progress) => _set(_interpolate(_from ?? _to, _to, progress));
}
