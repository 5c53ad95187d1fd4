namespace Motor;

/// <summary>Chainable settings of a tween. Callbacks add up; none replaces an earlier one.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        public T SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
        {
            if (ease != Ease.Unset)
                (tween.Ease, tween.Overshoot, tween.Curve) = (ease, overshoot, null);
            return tween;
        }

        public T SetEase(Curve? curve)
        {
            tween.Curve = curve;
            return tween;
        }

        public T SetDelay(float seconds)
        {
            tween.Delay = MathF.Max(seconds, 0);
            return tween;
        }

        /// <summary>Plays <paramref name="count"/> passes in all, or <see cref="Tween.Forever"/>.</summary>
        public T SetLoops(int count, LoopMode mode = LoopMode.Restart)
        {
            (tween.Loops, tween.LoopMode) = (count < 0 ? Tween.Forever : Math.Max(count, 1), mode);
            return tween;
        }

        /// <summary>Gives the tween a name or category for <see cref="Tween.KillAll"/>.</summary>
        public T SetId(object? id)
        {
            tween.Id = id;
            return tween;
        }

        public T SetOwner(Node? owner)
        {
            tween.Owner = owner;
            return tween;
        }

        /// <summary>Ignores the time scale.</summary>
        public T InRealTime()
        {
            tween.UsesRealTime = true;
            return tween;
        }

        /// <summary>Holds the tween until <see cref="Tween.Play"/>.</summary>
        public T Paused()
        {
            tween.Pause();
            return tween;
        }

        /// <summary>Runs when the delay is over.</summary>
        public T OnStart(Action callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.Updated += callback;
            return tween;
        }

        /// <summary>Runs at the end of every pass.</summary>
        public T OnStepComplete(Action callback)
        {
            tween.LoopCompleted += callback;
            return tween;
        }

        public T OnComplete(Action callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <summary>Runs when the tween ends, whether it completed or not.</summary>
        public T OnKill(Action callback)
        {
            tween.Killed += callback;
            return tween;
        }
    }
}
