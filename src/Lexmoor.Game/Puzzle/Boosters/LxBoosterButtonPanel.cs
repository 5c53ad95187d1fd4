/*
 * Builds both faces of a booster's button once, the padlock and the round button with its token
 * badge, and afterwards only switches their visibility. The view is not bound to the data: it
 * shows what the last call of UpdateView read from the feature and the player's inventory, so it
 * has to be called again after either changes.
 */
namespace LexmoorSolitaire;

/// <summary>One booster in the bottom bar: a padlock until it is unlocked, then its button and its free uses.</summary>
public sealed class LxBoosterButtonPanel : VtPanel
{
    private const float Size = 138;

    public readonly LxButton UseButton;

    private readonly Node _lockedState;
    private readonly Node _freeTokensWidget;
    private readonly Label _freeTokensCount;

    /// <summary>
    /// The badge is captured twice, as the label that takes the number and as the node that is
    /// hidden when there is none.
    /// </summary>
    public LxBoosterButtonPanel(Sprite icon) =>
        Kit.Layout(
            this,
            Kit.Box(
                Size,
                Size,
                Kit.Box(112, 112, Kit.Icon(Glyph.Lock, 52).Tinted(Tone.Plum.Main))
                    .On(Skin.Circle, Theme.Midnight)
                    .As(out _lockedState),
                Kit.RoundButton(null, Tone.Plum, out UseButton, Size)
                    .Containing(Kit.Icon(icon, 90).At(Anchor.Center, y: 7))
                    .Wearing(
                        Kit.Badge().As(out _freeTokensCount).As(out _freeTokensWidget),
                        Anchor.BottomRight,
                        -16,
                        24
                    )
            )
        );

    public void UpdateView(GameFeature feature, CurrencyId currencyId, bool useButtonInteractable)
    {
        var isUnlocked = feature.IsEnabled();
        var tokens = LxApp.Instance.PlayerData.Inventory.GetCurrencyController(currencyId).Current;
        _lockedState.SetActive(!isUnlocked);
        // Exactly one of padlock and button is active after this, whatever the interactable flag
        // says.
        UseButton.SetActiveObj(isUnlocked);
        UseButton.Interactable = useButtonInteractable;
        // At zero tokens the badge disappears rather than showing a nought; the booster then costs
        // coins.
        _freeTokensWidget.SetActive(tokens > 0);
        _freeTokensCount.Text = Board.Number(tokens);
    }

    public void ShowAvailable(bool isAvailable) => Board.ShowAvailable(UseButton, isAvailable);

    public override void RegisterAllInteractables() => RegisterInteractable(UseButton);
}
