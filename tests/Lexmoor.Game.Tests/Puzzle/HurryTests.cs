/*
 * Drives the hurry, which lets a tap speed up or end a running animation, through simulated frames
 * and pointer events. The tests share the static clock, input queue and hurry state with the
 * engine, so nothing moves until the host steps a frame. A tap counts only once the settle time
 * has passed.
 */
namespace LexmoorSolitaire.Tests;

public sealed class HurryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    // The awaits of the hurry need the engine's loop, which runs once a frame has.
    public HurryTests()
    {
        VtAsyncEnvironment.Initialize();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tap_runs_the_clock_fast_until_the_animation_ends_but_not_one_aimed_at_the_screen_before()
    {
        var playing = true;
        LxHurry.OnTap(() => playing);
        Tap();
        Assert.Equal(1, Time.Scale);

        _host.Run(TapArea.SettleSeconds);
        Tap();
        Assert.Equal(LxHurry.Speed, Time.Scale);

        // The condition is polled once a frame, so the clock returns to normal on the next step,
        // not at the moment the flag changes.
        playing = false;
        _host.Step();
        Assert.Equal(1, Time.Scale);
        Assert.False(LxHurry.IsHurrying);
    }

    [Fact]
    public void A_tap_ends_an_animation_that_can_jump_to_its_end_but_not_one_aimed_at_the_screen_before()
    {
        using var finish = new CancellationTokenSource();
        LxHurry.FinishOnTap(() => !finish.IsCancellationRequested, finish);
        Tap();
        Assert.False(finish.IsCancellationRequested);

        _host.Run(TapArea.SettleSeconds);
        Tap();
        Assert.True(finish.IsCancellationRequested);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void A_hurry_that_is_never_ended_runs_out_and_puts_the_clock_back()
    {
        Time.Scale = 0.5f;
        var started = Time.UnscaledElapsed;
        LxHurry.Begin(() => true);
        Assert.Equal(0.5f * LxHurry.Speed, Time.Scale);

        // The limit of about three seconds is measured in unscaled time, since the hurry itself
        // changes the scaled clock.
        Assert.True(_host.RunUntil(() => !LxHurry.IsHurrying, timeoutSeconds: 10));
        Assert.InRange(Time.UnscaledElapsed - started, 2.9, 3.2);
        Assert.Equal(0.5f, Time.Scale);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so that the input is seen as two separate
    /// events.
    /// </summary>
    private void Tap()
    {
        InputQueue.PointerDown(Vector2.Zero);
        _host.Step();
        InputQueue.PointerUp(Vector2.Zero);
        _host.Step();
    }
}
