namespace LexmoorPrototype;

/// <summary>
/// The stars collected towards the next star chest: a bar that never looks empty while a star is in, nor full before
/// the chest can open, and the chest that shows when it can.
/// </summary>
public sealed class StarRewardChest : Component
{
    private const float FillSeconds = 0.5f;

    private readonly Label _amountText;
    private readonly FillBar _fillImage;
    private readonly float _fillMin;
    private readonly float _fillMax;
    private readonly Node _chestReadySection;
    private readonly Node _chestNotReadySection;
    private readonly LxButton _submitButton;
    private Tween? _updateStarsTweener;
    private float _currentDisplayAmount;

    public StarRewardChest(float fillMin = 0.08f, float fillMax = 0.92f)
    {
        (_fillMin, _fillMax) = (fillMin, fillMax);
        var bar = Kit.Overlay(
                Kit.View(new FillBar(420, Tone.Gold, 56), out _fillImage),
                Kit.Text(out _amountText, TextStyle.Outlined(36)).Sized(300, 50).At(Anchor.Center)
            )
            .Sized(420, 56);
        Kit.Layout(
            this,
            Kit.Pressable(
                Kit.Row(
                    Kit.Icon(Art.Star, 96),
                    bar,
                    Kit.Overlay(
                            Kit.Icon(Art.Chest, 110).As(out _chestNotReadySection),
                            Kit.Box(150, 130, Kit.Glow(190), Kit.Icon(Art.Chest, 130))
                                .Wearing(Kit.Badge(), Anchor.TopRight, -10, -6)
                                .As(out _chestReadySection)
                        )
                        .Sized(150, 130)
                ),
                out _submitButton
            )
        );
        _submitButton.Node.Name = "StarChest";
    }

    public string AmountText => _amountText.Text;
    public float FillAmount => _fillImage.Progress;
    public bool ChestReadyShown => _chestReadySection.ActiveSelf;
    public bool Clickable => _submitButton.Interactable;

    /// <summary>How full the bar looks for an amount: empty only at nothing, full only at the goal.</summary>
    public float GetFillAmount(float amountToDisplay, float amountNeeded)
    {
        if (amountToDisplay == 0)
            return 0;
        if (amountToDisplay >= amountNeeded)
            return 1;
        return _fillMin + Math.Clamp(amountToDisplay / amountNeeded, 0, 1) * (_fillMax - _fillMin);
    }

    /// <summary>Shows an amount at once; a click calls <paramref name="onClick"/>, and without one the bar takes none.</summary>
    public void SetBar(int amountOwned, int amountNeeded, Action? onClick)
    {
        _updateStarsTweener?.Kill();
        var shown = Math.Min(amountOwned, amountNeeded);
        _currentDisplayAmount = shown;
        _fillImage.Progress = GetFillAmount(shown, amountNeeded);
        _amountText.Text = $"{shown}/{amountNeeded}";
        _submitButton.Interactable = onClick is not null;
        _submitButton.RemoveAllListeners();
        if (onClick is not null)
            _submitButton.Clicked += onClick;
    }

    public void SetChestReadyVisualState(bool chestReady)
    {
        _chestReadySection.SetActive(chestReady);
        _chestNotReadySection.SetActive(!chestReady);
    }

    /// <summary>Counts the bar up to an amount, then reports the amount reached.</summary>
    public void FillBar(float toDisplayAmount, int amountNeeded, Action<int>? onFillComplete)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.StarGranted);
        _updateStarsTweener?.Kill();
        _updateStarsTweener = Tween
            .Value(
                _currentDisplayAmount,
                toDisplayAmount,
                FillSeconds,
                value =>
                {
                    _currentDisplayAmount = value;
                    var shown = Math.Min(value, amountNeeded);
                    _fillImage.Progress = GetFillAmount(shown, amountNeeded);
                    _amountText.Text = $"{(int)Math.Round(shown, MidpointRounding.ToEven)}/{amountNeeded}";
                }
            )
            .OnComplete(() =>
            {
                _amountText.Text = $"{Math.Min(toDisplayAmount, amountNeeded)}/{amountNeeded}";
                onFillComplete?.Invoke((int)_currentDisplayAmount);
            })
            .SetOwner(Node);
    }
}
