namespace LexmoorSolitaire;

/// <summary>The frame, crown and potions of a card that can be used more than once.</summary>
public sealed class LxGameTileEnchantedCard : VtPanel
{
    private readonly Node _crown;
    private readonly EnchantedCardPotions _potions;
    private CancellationTokenSource? _animCTS;
    private CancellationToken _token;

    public LxGameTileEnchantedCard() =>
        Kit.Layout(
            this,
            Kit.Overlay(Kit.Icon(Art.Crown, 62).At(Anchor.Top, y: 0).As(out _crown), Kit.View(out _potions))
                .On(BoardArt.EnchantedFrame)
        );

    /// <summary>Null until the first count, which is shown without animation.</summary>
    public int? NumDisplayedTokens { get; private set; }

    /// <summary>Pushes as many potions as are missing, but pops only one at a time.</summary>
    public void SetTokens(int count)
    {
        if (NumDisplayedTokens is not { } shown)
        {
            GoToInitialState(count);
            return;
        }

        if (count < shown)
        {
            _potions.PlayPop(--shown, _token).Forget();
            if (shown == 0)
                Motion.PopOut(_crown).Play(0, _token);
        }
        for (; shown < count; shown++)
        {
            _potions.PlayPush(shown, _token).Forget();
            if (shown == 0)
                Motion.PopIn(_crown).Play(0, _token);
        }
        NumDisplayedTokens = shown;
    }

    public void ClearDisplayState() => NumDisplayedTokens = null;

    private void GoToInitialState(int count)
    {
        _token = Board.Renew(ref _animCTS);
        NumDisplayedTokens = count;
        _potions.GoToInitialState(count);
        _crown.SetActive(count > 0);
    }
}
