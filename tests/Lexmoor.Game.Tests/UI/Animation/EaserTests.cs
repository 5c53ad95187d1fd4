/*
 * Checks the arithmetic of the ease helpers and when an Easer stops stepping its ease function.
 * Both need a running host, because the timed helper works from the frame time. Counting stands in
 * as an ease function that moves half a unit per update and counts its updates.
 */
namespace LexmoorSolitaire.Tests;

public sealed class EaserTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 10f, 4f, false, 2.5f)]
    [InlineData(0f, 10f, 0.5f, false, 10f)]
    [InlineData(10f, 0f, 0.5f, false, 0f)]
    [InlineData(0f, 10f, 2f, true, 5f)]
    [InlineData(0f, 10f, 0.25f, true, 10f)]
    [InlineData(10f, 0f, 0.25f, true, 0f)]
    public void AnApproachCoversItsShareOfTheWayAndNeverOvershoots(
        float value,
        float target,
        float easeValue,
        bool perCall,
        float expected
    )
    {
        // Gives Time.Delta a frame's length before it is used as a divisor.
        _host.Step();
        // A frame as long as the one the speeds were tuned for makes the timed step the same as the untimed one.
        var tuned = 0.008084024f / Time.Delta;

        // The step is the distance divided by the ease value: 0 to 10 with 4 gives 2.5, while 0.5
        // would give 20 and is held at 10.
        var next = perCall
            ? EaseUtility.ApproachEaseNoDeltaTime(value, target, easeValue)
            : EaseUtility.ApproachEase(value, target, easeValue / tuned);

        Assert.Equal(expected, next, 4);
    }

    [Fact]
    public void AnEaserStepsOnlyUntilItsEaseHasArrived()
    {
        var ease = new Counting();
        var easer = new Easer(ease);
        easer.Set(0, 1, "speed");
        // Set already costs one update yet leaves the progress at its start, so the counts below
        // begin at 1.
        Assert.Equal((1, 0f, 1f), (ease.Updates, ease.Progress, easer.Target));

        easer.Update();
        easer.Update();
        easer.Update();

        // Two updates go from 0 to 0.5 to 1; the third finds the target reached and is not passed
        // on.
        Assert.Equal((3, 1f), (ease.Updates, ease.Progress));
        Assert.Equal(["speed"], ease.ScriptableValueKeys);
        new Easer().Update();
    }

    /// <summary>
    /// The millionth is relative to the values: 1e-13 is far from 0 by that measure, but 1e-44 is
    /// only about seven of the smallest float steps away.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(1f, 1.0000005f, false)]
    [InlineData(1f, 1.00001f, true)]
    [InlineData(0f, 1e-13f, true)]
    [InlineData(0f, 1e-44f, false)]
    public void AnEaserTakesAProgressWithinAMillionthOrEightFloatStepsAsArrived(
        float progress,
        float target,
        bool steps
    )
    {
        var ease = new Counting();
        var easer = new Easer(ease);
        easer.Set(progress, target, "speed");

        easer.Update();

        // One update comes from Set, so 2 means that Update took a step.
        Assert.Equal(steps ? 2 : 1, ease.Updates);
    }

    private sealed class Counting : EaseFunc
    {
        public int Updates { get; private set; }

        public override float Evaluate(float normalized) => normalized;

        public override void Update()
        {
            Updates++;
            Progress = Math.Min(Target, Progress + 0.5f);
            Value = Progress;
        }
    }
}
