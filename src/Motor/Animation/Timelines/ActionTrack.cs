/*
 * Turns the playhead into progress for each span's callbacks. Mixers share the sorted spans, but
 * each keeps its own progress. Evaluate starts a new pass when time has gone back or Stop was
 * called, then begins, moves and finishes the spans reached.
 */
namespace Motor;

/// <summary>A track written in code: each span is a function of progress.</summary>
public sealed class ActionTrack(params IEnumerable<ActionSpan> spans) : TimelineTrack
{
    private readonly ActionSpan[] _spans = [.. spans.OrderBy(span => span.Start)];

    public override double End
    {
        get
        {
            // The last span to start may not end last: starts 0 and 2 with durations 5 and 1 give
            // 5.
            var end = base.End;
            foreach (var span in _spans)
                end = Math.Max(end, span.Start + span.Duration);
            return end;
        }
    }

    public override TrackMixer CreateMixer() => new SpanMixer(_spans);

    private sealed class SpanMixer(ActionSpan[] spans) : TrackMixer
    {
        private const float NotBegun = -1;

        private readonly float[] _progress = new float[spans.Length];
        /// <summary>
        /// Infinity makes the first evaluation restart, which fills the progress before it is read.
        /// </summary>
        private double _time = double.PositiveInfinity;

        public override void Stop() => _time = double.PositiveInfinity;

        public override void Evaluate(in TimelineFrame frame, object? binding)
        {
            if (frame.Time < _time)
                Restart();
            _time = frame.Time;

            var isOver = frame.Time >= frame.Duration;
            // Start order lets this stop at the first span not yet due, unless the end forces all
            // to finish.
            for (var i = 0; i < spans.Length && (spans[i].Start <= frame.Time || isOver); i++)
            {
                var span = spans[i];
                if (_progress[i] == 1)
                    continue;
                if (_progress[i] == NotBegun)
                    span.Begin?.Invoke();
                var isDone = isOver || span.Duration <= 0;
                // Start 1 and duration 2 give 0.5 at time 2; once at 1, the span is skipped until
                // a restart.
                _progress[i] = isDone ? 1 : MathUtil.Clamp01((float)((frame.Time - span.Start) / span.Duration));
                span.Apply(_progress[i]);
            }
        }

        private void Restart()
        {
            Array.Fill(_progress, NotBegun);
            // Backwards, so that the earliest of several spans on one property has the last word.
            for (var i = spans.Length - 1; i >= 0; i--)
            {
                if (spans[i].HoldsBefore)
                    spans[i].Apply(0);
            }
        }
    }
}
