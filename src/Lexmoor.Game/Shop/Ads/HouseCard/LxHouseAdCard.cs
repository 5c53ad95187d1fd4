/*
 * Builds and runs a full-screen card with an owl, a word fact, a countdown meter and one button.
 * PlayAsync drives it: it fades the card in, refreshes the meter once per update until the time is
 * up, then waits for _closed before fading out. The button's Interactable flag doubles as the
 * record that the countdown is over: ShowTimeLeft sets it, and TryClose reads it for clicks and
 * the back key alike.
 */
namespace LexmoorSolitaire;

/// <summary>What the game shows in place of an ad: the owl with a word fact, which can be closed after a short countdown.</summary>
public sealed class LxHouseAdCard : LxDialog
{
    private readonly Owl _owl;
    private readonly Slider _meter;
    private readonly Label _countdown;
    private readonly LxButton _close;
    private readonly bool _isRewarded;
    private readonly TaskCompletionSource _closed = new();

    public LxHouseAdCard(WordFact fact, bool isRewarded)
    {
        // Must be set before ShowTimeLeft runs below, since Seconds depends on it.
        _isRewarded = isRewarded;
        var sheet = Kit.Dialog(
            DialogStyle.Standard with
            {
                Ribbon = Tone.Blue,
            },
            "Did You Know?",
            Kit.Box(0, 400, Kit.Glow(560, Theme.Candle), Kit.View(new Owl(380), out _owl).At(Anchor.Center)),
            Kit.Inset(Kit.Text(fact.Word, TextStyle.Display), Kit.Text(fact.Fact, TextStyle.Body))
                .Spaced(Theme.SmallGap),
            Kit.Meter(out _meter, Tone.Gold, 64).As(out _countdown),
            Kit.Button("Continue", Tone.Green, out _close)
        );
        Container.Containing(
            Kit.Backdrop(Art.DefaultBackdrop).Blocking(),
            Kit.Scrim(),
            Kit.Rays(1900, Theme.Candle.WithAlpha(0.25f)),
            sheet
        );
        InTransition = Motion.FadeIn(Container).With(Motion.DialogIn(sheet));
        OutTransition = Motion.FadeTo(Container, 0, Motion.Quick);
        _close.Clicked += TryClose;
        // Disables the button before the card is first seen.
        ShowTimeLeft(Seconds);
    }

    private float Seconds => _isRewarded ? 5 : 3;

    /// <summary>Plays the card in, counts down, waits until it is closed and plays it out.</summary>
    public async Task PlayAsync()
    {
        InTransition.TryPlay();
        var end = Time.UnscaledElapsed + Seconds;
        while (Time.UnscaledElapsed < end)
        {
            ShowTimeLeft((float)(end - Time.UnscaledElapsed));
            await VtMotorPhase.Update;
        }
        // The loop ends without having shown zero, so this call is what enables the button.
        ShowTimeLeft(0);
        _owl.CheerAsync().Forget();
        await _closed.Task;
        await OutTransition.TryPlayAsync();
    }

    public void ShowTimeLeft(float seconds)
    {
        // With 2 of 5 seconds left the meter stands at 1 - 2/5 = 0.6, while 1.2 seconds left reads
        // as 2.
        _meter.Normalized = 1 - seconds / Seconds;
        _close.Interactable = seconds <= 0;
        _countdown.Text = (seconds > 0, _isRewarded) switch
        {
            (true, true) => $"Reward in {MathF.Ceiling(seconds)}",
            (true, false) => $"Back to the game in {MathF.Ceiling(seconds)}",
            (false, true) => "Reward earned!",
            (false, false) => "Thanks for reading!",
        };
    }

    /// <summary>Does nothing while the countdown runs.</summary>
    public void TryClose()
    {
        if (_close.Interactable)
            _closed.TrySetResult();
    }
}
