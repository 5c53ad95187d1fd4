namespace LexmoorSolitaire;

/// <summary>How a goal that changes its target shows the change.</summary>
internal static class GoalRoulette
{
    private const int Steps = 8;
    private const float Seconds = 0.6f;

    /// <summary>Flicks a label through random texts, and settles on the real one.</summary>
    public static TimedController Of(Label label, Func<string> randomText, Action settle) =>
        Motion
            .Signal(() => label.Text = randomText())
            .Then(Motion.Wait(Seconds / Steps))
            .Repeated(Steps)
            .Then(Motion.Set(settle))
            .Then(Motion.Pulse(label.Node, 1.3f));
}
