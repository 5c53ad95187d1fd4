namespace LexmoorSolitaire;

/// <summary>The ring of arrows on a card that spins to a new letter after every word.</summary>
public sealed class LxGameTileRando : VtPanel
{
    private const string Characters = "?ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    private readonly Label[] _spinningLetters = [new(), new(), new(), new()];
    private readonly LxRandoLetterSpinAnimation _randoSpinData = new();
    private readonly MotionController _whirl;
    private Tween? _spin;

    public LxGameTileRando()
    {
        var satellites = Kit.Overlay(_spinningLetters.Select(Satellite)).Hidden();
        var ring = Kit.Icon(BoardArt.SpinnerRing, 132).At(Anchor.Center, y: 8).Containing(satellites);
        Kit.Layout(this, Kit.Overlay(ring).With(_randoSpinData));

        var seconds = _randoSpinData.Duration;
        _whirl = Motion
            .Animate(ring, seconds, t => ring.LocalRotation = -1080 * t % 360, Ease.InOutSine)
            .With(Motion.FadeIn(satellites).Then(Motion.FadeOut(satellites).After(seconds - 2 * Motion.Normal)))
            .ToController();
    }

    /// <summary>The letter from which the next spin starts.</summary>
    public (string Letters, int Score)? PreviousLetter { get; private set; }

    public void Remember(LxTileModel card) =>
        PreviousLetter = card.IsUnsetLetter ? null : (card.Letter, card.PointValue);

    /// <summary>A card that was dealt face down only gets its letter when it turns up.</summary>
    public void RememberIfFirst(LxTileModel card)
    {
        if (PreviousLetter is null)
            Remember(card);
    }

    /// <summary>Spins; <paramref name="onEnd"/> also runs when the spin is cut short.</summary>
    public void SpinRandoTile(LxGameTilePanel panel, LxTileModel target, ILxGameSimLetterPicker picker, Action onEnd)
    {
        foreach (var label in _spinningLetters)
            label.Text = Characters[Dice.Looks.Next(Characters.Length)].ToString();
        _randoSpinData.Prepare(panel, target, picker);
        _spin = _randoSpinData.CreateTween().OnKill(onEnd);
        _spin.Play();
        _whirl.Play();
        Remember(target);
    }

    public void ResetDisplayState()
    {
        _spin?.Kill();
        _whirl.SetToEnd();
    }

    private static Node Satellite(Label label, int index)
    {
        TextStyle.Outlined(32, Tone.Blue).ApplyTo(label);
        var (sin, cos) = MathF.SinCos((index + 0.5f) * MathF.PI / 2);
        return Kit.Box(44, 44).With(label).At(Anchor.Center, 58 * cos, 58 * sin);
    }
}
