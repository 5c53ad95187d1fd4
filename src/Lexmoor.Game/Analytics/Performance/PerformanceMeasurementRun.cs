/*
 * Keeps running statistics without storing single frames: each call to Frame folds one time into
 * the count, average, extremes and the two slow-frame counters. Reset returns the object to its
 * starting values, which lets its owners reuse it for another span.
 */
namespace LexmoorSolitaire;

/// <summary>Frame-time statistics, in seconds; a frame above the drop threshold counts as dropped and nowhere else.</summary>
public sealed class PerformanceMeasurementRun(float dropThreshold)
{
    /// <summary>
    /// The extremes start at the opposite ends of the float range, so the first counted frame
    /// replaces both. Until then they are not real times, and readers must allow for that.
    /// </summary>
    public float MaxFrameTime { get; set; } = float.MinValue;
    public float MinFrameTime { get; set; } = float.MaxValue;
    public int FrameCount { get; private set; }
    public int FramesDropped { get; private set; }
    public float AverageFrameTime { get; private set; }
    public FramesAboveThreshold FramesAboveThreshold30 { get; private set; } = new(1 / 30f);
    public FramesAboveThreshold FramesAboveThreshold15 { get; private set; } = new(1 / 15f);

    public void Frame(float frameTime)
    {
        if (frameTime > dropThreshold)
        {
            FramesDropped++;
            return;
        }
        // Raised first, because the shares and the average below divide by the count that includes
        // this frame.
        FrameCount++;
        FramesAboveThreshold15 = FramesAboveThreshold15.After(frameTime, FrameCount);
        FramesAboveThreshold30 = FramesAboveThreshold30.After(frameTime, FrameCount);
        // The old average times the old count restores the sum. With three frames averaging 0.02 s
        // and a new one of 0.04 s, this gives (0.06 + 0.04) / 4 = 0.025.
        AverageFrameTime = (AverageFrameTime * (FrameCount - 1) + frameTime) / FrameCount;
        MaxFrameTime = Math.Max(MaxFrameTime, frameTime);
        MinFrameTime = Math.Min(MinFrameTime, frameTime);
    }

    public void Reset()
    {
        (FrameCount, FramesDropped, AverageFrameTime) = (0, 0, 0);
        (MaxFrameTime, MinFrameTime) = (float.MinValue, float.MaxValue);
        FramesAboveThreshold30 = new(FramesAboveThreshold30.Threshold);
        FramesAboveThreshold15 = new(FramesAboveThreshold15.Threshold);
    }

    /// <summary>How many of the counted frames took longer than a threshold.</summary>
    public readonly record struct FramesAboveThreshold(
        float Threshold,
        int FramesCount = 0,
        double FramesPercentage = 0
    )
    {
        private const double SmallestShare = 0.0001;

        /// <summary>
        /// Returns a new value and leaves this one as it was, so the caller has to store the
        /// result. It must run for every counted frame, slow or not, as the share falls when the
        /// total grows.
        /// </summary>
        internal FramesAboveThreshold After(float frameTime, int totalFrames)
        {
            var count = frameTime > Threshold ? FramesCount + 1 : FramesCount;
            var share = (double)count / totalFrames;
            // The share is a fraction and the result a percentage: 1 slow frame in 4 gives 25,
            // while 1 in 20,000 is 0.00005, below the limit, and gives 0. The count itself is kept
            // either way.
            return new(Threshold, count, share < SmallestShare ? 0 : 100 * share);
        }
    }
}
