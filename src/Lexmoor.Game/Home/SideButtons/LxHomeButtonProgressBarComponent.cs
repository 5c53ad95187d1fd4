/*
 * Maps progress onto the stretch of a slider from progressStart to progressEnd, at once or as an
 * animation run by ProgressFill.
 */
namespace LexmoorSolitaire;

/// <summary>The progress on a home button, drawn on the stretch of a slider between two values.</summary>
public sealed class LxHomeButtonProgressBarComponent(Slider slider, float progressStart = 0, float progressEnd = 1)
    : VtFixture
{
    public void SetNormalizedProgress(float progress)
    {
        slider.Max = 1;
        slider.Value = NormalizeRadialProgress(progress, 1);
    }

    /// <summary>
    /// With slider.Min at 0, a stretch from 0.1 to 0.9 and a progress of 2 out of 10, the result is
    /// 0.1 + 0.2 * 0.8 = 0.26.
    /// </summary>
    public float NormalizeRadialProgress(float progress, float maxValue) =>
        progressStart + (progress - slider.Min) / (maxValue - slider.Min) * (progressEnd - progressStart);

    public Task Animate(int oldValue, int newValue, int totalRequired, bool force) =>
        ProgressFill.Run(
            Node,
            oldValue,
            newValue,
            totalRequired,
            force,
            progress => slider.Value = NormalizeRadialProgress(progress, totalRequired),
            paceByWholeRise: true
        );
}
