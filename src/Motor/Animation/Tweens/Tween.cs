using System.Runtime.CompilerServices;

namespace Motor;

/// <summary>
/// A change over time. It runs from the moment it is made, can be awaited, and ends when it completes, is killed or
/// loses its node.
/// </summary>
public abstract partial class Tween : IAnimated
{
    /// <summary>The loop count of a tween that never ends by itself.</summary>
    public const int Forever = -1;

    private TaskCompletionSource? _ended;

    // What cancels the waits on this tween, let go when it ends; most tweens are waited on once at most.
    private CancellationTokenRegistration _waitCancel;
    private List<CancellationTokenRegistration>? _moreWaitCancels;
    private float _position;
    private int _completedLoops;
    private bool _hasStarted;
    private bool _isNested;

    private protected Tween() => Animations.Schedule(this);

    /// <summary>Seconds of one pass, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds from start to completion, with the delay and all loops.</summary>
    public float TotalDuration => Loops == Forever ? float.PositiveInfinity : Delay + Duration * Loops;

    public float Delay { get; internal set; }
    public int Loops { get; internal set; } = 1;
    public object? Id { get; internal set; }

    /// <summary>The node whose destruction kills the tween.</summary>
    public Node? Owner { get; internal set; }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Whether it has moved on while playing at least once; playing it again does not clear this.</summary>
    public bool HasPlayed { get; private set; }
    public bool IsPlaying => IsActive && !IsPaused;
    public bool IsComplete { get; private set; }

    /// <summary>Completes when the tween ends for any reason; it never fails.</summary>
    public Task Ended => IsActive ? (_ended ??= new TaskCompletionSource()).Task : Task.CompletedTask;

    internal LoopMode LoopMode { get; set; }
    internal Ease Ease { get; set; }
    internal Curve? Curve { get; set; }
    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;
    internal bool UsesRealTime { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? LoopCompleted { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    bool IAnimated.IsScheduled { get; set; }

    private bool IsOrphaned => Owner is { IsDestroyed: true };

    public TaskAwaiter GetAwaiter() => Ended.GetAwaiter();

    /// <summary>Waits for the end; cancelling kills the tween, and the wait then ends without an error.</summary>
    /// <remarks>Hands out <see cref="Ended"/> itself rather than a task of its own: waits start in every frame.</remarks>
    public Task WaitAsync(CancellationToken ct, bool completeOnCancel = false)
    {
        if (!IsActive || !ct.CanBeCanceled)
            return Ended;
        var registration = completeOnCancel
            ? MainThread.OnCancel(ct, static tween => tween.Kill(complete: true), this)
            : MainThread.OnCancel(ct, static tween => tween.Kill(), this);
        // A token that was cancelled already has ended the tween while registering.
        if (!IsActive)
            registration.Dispose();
        else if (_waitCancel == default)
            _waitCancel = registration;
        else
            (_moreWaitCancels ??= []).Add(registration);
        return Ended;
    }

    /// <summary>
    /// Plays a tween that has ended once more from its start, with a pass of <paramref name="duration"/> seconds and its
    /// other settings and callbacks as they were. A timer kept this way is not made again for each turn of play.
    /// </summary>
    /// <returns>False, with nothing changed, while it runs, belongs to a sequence or is still among the running.</returns>
    public bool TryRestart(float duration)
    {
        if (IsActive || _isNested || ((IAnimated)this).IsScheduled)
            return false;
        Duration = duration;
        (_position, _completedLoops, _hasStarted, _ended) = (0, 0, false, null);
        (IsComplete, IsPaused, IsActive) = (false, false, true);
        Restarted();
        Animations.Schedule(this);
        return true;
    }

    /// <summary>
    /// Plays it again from before its delay, whether it still runs or has ended; a tween that starts from where its value
    /// is goes back to where it started the first time.
    /// </summary>
    /// <returns>False, with nothing changed, while it belongs to a sequence or has ended but is still among the running.</returns>
    public bool Restart()
    {
        if (!IsActive)
            return TryRestart(Duration);
        if (_isNested)
            return false;
        Seek(0);
        Play();
        return true;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => IsPaused = false;

    public void Pause() => IsPaused = true;

    /// <summary>Jumps to the end and runs the callbacks on the way. An endless tween stops where a pass ends.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        if (Loops == Forever)
            Loops = _completedLoops + 1;
        Step(TotalDuration);
    }

    /// <summary>Ends the tween: where it stands, or at its end when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsActive)
            return;
        IsActive = false;
        Log.Guard(Killed);
        ReleaseWaits();
        _ended?.SetResult();
    }

    bool IAnimated.Advance()
    {
        if (_isNested)
            return false;
        if (IsOrphaned)
            Kill();
        if (IsPlaying)
        {
            HasPlayed = true;
            Step(_position + (UsesRealTime ? Time.UnscaledDelta : Time.Delta));
        }
        return IsActive;
    }

    /// <summary>Hands the tween over to a sequence, which moves it from now on.</summary>
    internal void Nest()
    {
        if (Loops == Forever)
            throw new InvalidOperationException("An endless tween cannot be part of a sequence.");
        _isNested = true;
    }

    /// <summary>Moves to a time counted from before the delay, forwards or backwards.</summary>
    internal void Seek(float position)
    {
        var wasAtEnd = IsComplete;
        _position = position;
        IsComplete = position >= TotalDuration;
        if (!IsActive || IsOrphaned || (wasAtEnd && IsComplete))
            return;
        if (position < Delay)
        {
            if (_hasStarted)
                Apply(0);
            _hasStarted = false;
            _completedLoops = 0;
            return;
        }

        if (!_hasStarted)
        {
            _hasStarted = true;
            Begin();
            Log.Guard(Started);
        }
        ApplyLoops(position - Delay);
        if (IsComplete && IsActive)
            Log.Guard(Completed);
    }

    /// <summary>Called when the delay is over, before the first <see cref="Apply"/>.</summary>
    private protected virtual void Begin() { }

    /// <summary>Called when an ended tween is played again, before its delay.</summary>
    private protected virtual void Restarted() { }

    /// <summary>Called between two passes that both run forwards.</summary>
    private protected virtual void Rewind() { }

    /// <summary>Shows the state at eased progress, which some eases carry past 0 or 1.</summary>
    private protected abstract void Apply(float progress);

    private void ReleaseWaits()
    {
        _waitCancel.Dispose();
        _waitCancel = default;
        if (_moreWaitCancels is null)
            return;
        foreach (var registration in _moreWaitCancels)
            registration.Dispose();
        _moreWaitCancels = null;
    }

    private void Step(float position)
    {
        try
        {
            Seek(position);
        }
        catch (Exception exception)
        {
            // Left alive it would fail again in every frame, and whoever awaits it would wait for ever.
            Log.Exception(exception);
            Kill();
        }
        if (IsComplete || IsOrphaned)
            Kill();
    }

    private void ApplyLoops(float time)
    {
        var passes = Duration > 0 ? time / Duration : 0;
        var completed = IsComplete ? Loops : (int)passes;
        if (!IsComplete && Loops != Forever)
            completed = Math.Min(completed, Loops - 1);

        while (_completedLoops < completed && IsActive)
        {
            ApplyPass(_completedLoops++, 1);
            Log.Guard(LoopCompleted);
            if (LoopMode == LoopMode.Restart && _completedLoops != Loops && IsActive)
                Rewind();
        }
        _completedLoops = completed;
        if (!IsComplete && IsActive)
            ApplyPass(completed, MathUtil.Clamp01(passes - completed));
    }

    private void ApplyPass(int pass, float t)
    {
        if (LoopMode == LoopMode.PingPong && pass % 2 == 1)
            t = 1 - t;
        Apply(Curve?.Evaluate(t) ?? Ease.Evaluate(t, Overshoot));
        Log.Guard(Updated);
    }
}
