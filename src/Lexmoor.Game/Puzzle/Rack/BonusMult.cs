namespace LexmoorSolitaire;

/// <summary>The badge at the end of a word that shows its multiplier, and the line under the word.</summary>
public sealed class BonusMult : Component
{
    // For x2, x3 and so on; the last serves every larger multiplier.
    private static readonly Tone[] Configs = [Tone.Blue, Tone.Red, Tone.Gold];

    public readonly Node BonusRoot;
    public readonly Image Backing;
    public readonly Label MultText;

    private int _shownMultiplier;

    public BonusMult() =>
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Box(0, 12)
                    .Docked(Anchor.BottomLeft, y: -20)
                    .With(new Image { CornerRadius = 6 }, out Backing)
                    .Hidden(),
                Kit.Box(84, 84, Kit.Text(out MultText, TextStyle.Outlined(36)).Stretched(new Insets(4, 0, 4, 10)))
                    .At(Anchor.TopLeft, y: 22)
                    .Hidden()
                    .As(out BonusRoot)
            )
        );

    /// <summary>A multiplier of 1 or less hides the badge.</summary>
    public void SetBonus(int mult)
    {
        var hasChanged = mult != _shownMultiplier;
        _shownMultiplier = mult;
        BonusRoot.SetActive(mult > 1);
        Backing.SetActiveObj(mult > 1);
        if (mult <= 1 || !hasChanged)
            return;

        var tone = Configs[Math.Min(Configs.Length - 1, mult - 2)];
        (MultText.Text, MultText.OutlineColor, Backing.Color) = ($"x{mult}", tone.Lip, tone.Light);
        BonusRoot.On(Skin.Round(tone));
    }

    public void SetBonusUISizes(float backingWidth, float bonusRootOffset)
    {
        Backing.Node.Width = backingWidth;
        BonusRoot.AnchoredPosition = BonusRoot.AnchoredPosition with { X = backingWidth - bonusRootOffset };
    }
}
