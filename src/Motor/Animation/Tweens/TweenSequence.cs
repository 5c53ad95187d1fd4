namespace Motor;

/// <summary>Tweens, pauses and callbacks laid out in time and played as one tween.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float At, Tween Tween)> _entries = [];
    private float _lastAppendedAt;
    private float _time;

    internal TweenSequence() { }

    /// <summary>Adds a tween after everything added so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(_lastAppendedAt = Duration, tween);

    /// <summary>Adds a tween that starts together with the last appended one.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastAppendedAt, tween);

    public TweenSequence AppendInterval(float seconds)
    {
        _lastAppendedAt = Duration;
        Duration += MathF.Max(seconds, 0);
        return this;
    }

    public TweenSequence AppendCallback(Action callback) => Append(After(0, callback));

    /// <summary>Adds a tween at a given time. The first tween with a node also gives the sequence its owner.</summary>
    public TweenSequence Insert(float at, Tween tween)
    {
        tween.Nest();
        _entries.Insert(_entries.FindLastIndex(entry => entry.At <= at) + 1, (at, tween));
        Duration = MathF.Max(Duration, at + tween.TotalDuration);
        Owner ??= tween.Owner;
        return this;
    }

    private protected override void Rewind()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
            _entries[i].Tween.Seek(-1);
        _time = 0;
    }

    private protected override void Apply(float progress)
    {
        var time = MathUtil.Clamp01(progress) * Duration;
        var isForward = time >= _time;
        _time = time;
        for (var i = 0; i < _entries.Count && IsActive; i++)
        {
            var (at, tween) = _entries[isForward ? i : _entries.Count - 1 - i];
            // Rounding must not leave the last entry a hair short of its end.
            tween.Seek(progress >= 1 ? tween.TotalDuration : time - at);
        }
    }
}
