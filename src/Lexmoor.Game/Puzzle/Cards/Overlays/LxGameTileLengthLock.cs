/*
 * Shows a seal and its ribbon, a separate panel handed in by the caller, and runs the seal's three
 * animations: a loop of anticipation, a taunt and the unlock. Each has its own cancellation
 * source, and starting any of them first cancels the taunt and the loop. The unlock shows both
 * parts, holds them in sight while it plays and hides them when it ends.
 */
namespace LexmoorSolitaire;

/// <summary>The wax seal on a card that only a long enough word sets free.</summary>
public sealed class LxGameTileLengthLock : VtPanel
{
    private readonly LxGameTileLengthLockBottom _bottom;
    private readonly Label _amountText;
    private readonly TimedController _anticipationLoop;
    private readonly TimedController _unlockAnimation;
    private readonly TimedController _tauntAnimation;
    private CancellationTokenSource? _tauntCTS;
    private CancellationTokenSource? _unlockCTS;
    private CancellationTokenSource? _anticipationCTS;
    /// <summary>
    /// True from the start of an unlock until its finally block; meanwhile a request to hide or to
    /// unlock again does nothing.
    /// </summary>
    private bool _unlockPlaying;

    public LxGameTileLengthLock(LxGameTileLengthLockBottom bottom)
    {
        _bottom = bottom;
        var seal = LxGameTilePanel
            .Mark(BoardArt.Seal, 84)
            .Containing(Kit.Text(out _amountText, TextStyle.Outlined(34, Tone.Red)));
        Kit.Layout(this, Kit.Overlay(seal));

        _anticipationLoop = Motion.Breathe(seal, 1.22f, 0.7f);
        _tauntAnimation = Motion.Shake(seal, 12).With(Motion.Pulse(seal, 1.3f, 0.4f));
        _unlockAnimation = Motion
            .Together(Motion.Wiggle(seal, 18, Motion.Slow), Motion.Sparkle(Node).After(Motion.Normal))
            .With(Motion.PopOut(seal).With(Motion.FadeOut(bottom.Node)).After(Motion.Slow))
            .Then(Motion.Set(() => seal.SetActive(true)));
    }

    public void SetRequiredAmount(int letters)
    {
        _amountText.Text = $"{Board.Number(letters)}+";
        _bottom.ShowCards(letters);
    }

    /// <summary>Hiding is ignored while the seal is breaking.</summary>
    public void SetVisible(bool visible)
    {
        if (!visible && _unlockPlaying)
            return;
        Node.SetActive(visible);
        _bottom.SetActiveObj(visible);
    }

    public void PlayTaunt()
    {
        CancelEmphasis();
        _tauntAnimation.Play(0, Board.Renew(ref _tauntCTS));
    }

    public void PlayAnticipationLoop()
    {
        CancelEmphasis();
        _anticipationLoop.Play(0, Board.Renew(ref _anticipationCTS));
    }

    public void StopAnticipationLoop() => Board.Cancel(ref _anticipationCTS);

    public void PlayUnlocked() => PlayUnlockedAsync().Forget();

    /// <summary>
    /// Ends the unlock too, which CancelEmphasis leaves running.
    /// </summary>
    public void CancelAllAnimations()
    {
        CancelEmphasis();
        Board.Cancel(ref _unlockCTS);
    }

    private void CancelEmphasis()
    {
        Board.Cancel(ref _tauntCTS);
        Board.Cancel(ref _anticipationCTS);
    }

    private async Task PlayUnlockedAsync()
    {
        if (_unlockPlaying)
            return;
        _unlockPlaying = true;
        try
        {
            SetVisible(true);
            CancelEmphasis();
            await _unlockAnimation.PlayAsync(0, Board.Renew(ref _unlockCTS));
        }
        finally
        {
            // The flag has to fall first, or SetVisible would ignore the hide. As this is a
            // finally block, an unlock that is cut short also leaves the lock hidden.
            _unlockPlaying = false;
            SetVisible(false);
        }
    }
}
