namespace LexmoorSolitaire;

/// <summary>
/// What the player's team league adds to a reward: the league's crest and name, and the bonus it gives. A tap on it
/// is the host's to answer, usually with every league's perks.
/// </summary>
public sealed class LxTeamTierPerkPanel : VtPanel
{
    /// <summary>The colour of reward amounts as they are, and of amounts that the league's bonus has raised.</summary>
    public static readonly Color DefaultAmountMaterial = Color.White;
    public static readonly Color TeamPerkAmountMaterial = Theme.Candle;

    private readonly LxTeamLeaguesCrestIcon _crest;
    private readonly Label _title;
    private readonly Node _content;

    /// <summary>The bonus, such as "Spinner Bonus +20%".</summary>
    public readonly Label Bonus;

    public readonly LxButton TeamPerkTooltipButton;

    public LxTeamTierPerkPanel() =>
        Kit.Layout(
            this,
            Kit.Pressable(
                Kit.Row(
                        Kit.Overlay(Kit.Icon(Art.Teams, 80), Kit.View(out _crest)).Sized(96, 96),
                        Kit.Column(
                                Kit.Text(out _title, TextStyle.LightStrong.Left),
                                Kit.Text(out Bonus, TextStyle.Accent.Left)
                            )
                            .Spaced(0),
                        // Says that a tap tells more: every league's perks.
                        Kit.Box(64, 64, Kit.Icon(Glyph.Info, 36).At(Anchor.Center, y: 3)).On(Skin.Round(Tone.Blue))
                    )
                    .On(Skin.Panel)
                    .Spaced(Theme.SmallGap)
                    .Padded(Theme.Gap, Theme.SmallGap)
                    .Hidden()
                    .As(out _content),
                out TeamPerkTooltipButton
            )
        );

    public override void RegisterAllInteractables() => RegisterInteractable(TeamPerkTooltipButton);

    /// <summary>Shows the league's bonus, or hides the panel and answers false when there is none.</summary>
    /// <param name="bonusFormat">The bonus with one placeholder for the whole percent, such as "Spinner Bonus +{0}%".</param>
    public bool SetupTeamTierPerkWidget(float multiplier, int tier, string tierName, string bonusFormat)
    {
        if (multiplier <= 0)
        {
            _content.SetActive(false);
            return false;
        }
        _title.Text = string.Format("{0} League Perks", tierName);
        Bonus.Text = string.Format(bonusFormat, (int)Math.Round(multiplier * 100, MidpointRounding.ToEven));
        _crest.UpdateCrest(tier);
        _content.SetActive(true);
        return true;
    }

    public bool IsShown => _content.ActiveSelf;

    /// <summary>The colour of an amount, raised by the bonus or not.</summary>
    public static Color AmountColor(bool raised) => raised ? TeamPerkAmountMaterial : DefaultAmountMaterial;
}
