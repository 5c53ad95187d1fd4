/*
 * Builds a league's perks card once and refills it for whichever tier is asked. SetForLeagueTier
 * reads the team leagues config, colours and names the header, and passes each perk to
 * SetTextForType, which writes that perk's line or hides it. The two flags given to the
 * constructor decide whether the card is a preview and whether it shows the crest. Highlighting is
 * separate and is reset by each refill, so a host sets it afterwards.
 */
namespace LexmoorSolitaire;

/// <summary>
/// One team league's perks card: its name on a header of the league's colour, a line per bonus that the league gives
/// its teams' members, and the league's team gift. A preview card shows the brilliance bonus alone and a way to more.
/// </summary>
public sealed class LxTeamTierPerksWidget : VtPanel
{
    private static readonly Color HighlightWash = Color.FromHex("#ffe9a8");

    private readonly bool _isPreview;
    private readonly bool _showTeamLeagueCrest;
    private readonly Image _headerImage;
    private readonly Label _headerText;
    private readonly Label _teamBrillianceText;
    private readonly Label _teamChestBonusText;
    private readonly Label _teamDailySpinnerText;
    private readonly Label _teamSuperSpinnerText;
    private readonly Label _teamDailyGiftText;
    private readonly Label _teamSoloLeagueBonusText;
    private readonly Node _showMore;
    /// <summary>
    /// Shown while the card is highlighted and hidden otherwise; SetHighlight switches them
    /// together.
    /// </summary>
    private readonly Node[] _highlightObjects;
    private readonly LxTeamLeaguesCrestIcon _leagueCrestDisplay;
    private readonly LxButton _tierPerksButton;
    private readonly Image _cardImage;

    /// <summary>
    /// The full card with its crest, as the perks panel lists it.
    /// </summary>
    public LxTeamTierPerksWidget()
        : this(isPreview: false, showTeamLeagueCrest: true) { }

    public LxTeamTierPerksWidget(bool isPreview, bool showTeamLeagueCrest)
    {
        (_isPreview, _showTeamLeagueCrest) = (isPreview, showTeamLeagueCrest);
        // The perk lines and the gift line share one style and height; each call hands back the
        // label that is filled later.
        Node Line(out Label label) => Kit.Text(out label, TextStyle.Body.Left).Sized(height: 60);
        var header = Kit.Row(
                Kit.View(new LxTeamLeaguesCrestIcon(96), out _leagueCrestDisplay),
                Kit.Text(out _headerText, TextStyle.LightHeading).Growing()
            )
            .Padded(Theme.Gap, Theme.SmallGap)
            .On(Skin.RimmedPill)
            .Sized(height: 120);
        _headerImage = header.Get<Image>()!;
        var card = Kit.Card(
                header,
                Kit.Tag("Your Team's League", Tone.Gold).As(out Node yours).Hidden(),
                Line(out _teamBrillianceText),
                Line(out _teamDailySpinnerText),
                Line(out _teamSuperSpinnerText),
                Line(out _teamDailyGiftText),
                Line(out _teamSoloLeagueBonusText),
                Line(out _teamChestBonusText),
                Kit.Button("Every League's Perks", Tone.Blue, out _tierPerksButton, ButtonSize.Small)
                    .As(out _showMore)
                    .Hidden()
            )
            .Spaced(Theme.SmallGap)
            .Padded(Theme.Gap);
        _cardImage = card.Get<Image>()!;
        _highlightObjects = [yours];
        Kit.Layout(this, card);
    }

    /// <summary>The card's button, which its host wires; only a preview card's is enabled.</summary>
    public LxButton TierPerksButton => _tierPerksButton;

    public override void RegisterAllInteractables() => RegisterInteractable(_tierPerksButton);

    /// <summary>
    /// Needs the app's configs to be loaded, and can be called again with another tier, since it
    /// writes the header, button, gift line and crest anew.
    /// </summary>
    public void SetForLeagueTier(int tier)
    {
        var config = LxApp.Instance.Configs.GetTeamLeaguesServerConfig();
        _headerImage.Color = config.GetLeagueColor(tier);
        // The name comes from the league buckets and is used twice, in the header and in the team
        // gift line.
        var buckets = config.DefaultLeagueConfig.Buckets;
        // The config has a bucket for every tier the server reports; a tier beyond them shows the highest.
        var name = buckets[Math.Clamp(tier, 0, buckets.Length - 1)].Name;
        _headerText.Text = $"{name} League Perks";
        // The config's entries drive the perk lines: an entry finds its own label by type,
        // whatever order the config lists them in.
        foreach (var benefit in config.TeamLeagueMultipliers)
            SetTextForType(benefit, tier);
        // The button's node and its interactable state change together, so a full card has neither
        // a visible nor a working button.
        _showMore.SetActive(_isPreview);
        _tierPerksButton.Interactable = _isPreview;
        _teamChestBonusText.Text = $"<size=74><sprite name=TeamChest></size>  {name} League Team Gift";
        // A refilled card starts unlit, because its new tier may not be the team's; a host that
        // wants it lit calls SetHighlight after this.
        SetHighlight(false);
        _leagueCrestDisplay.Node.SetActive(_showTeamLeagueCrest);
        // A card without a crest skips the update, and with it the warning that UpdateCrest logs
        // for a tier beyond its sprites.
        if (_showTeamLeagueCrest)
            _leagueCrestDisplay.UpdateCrest(tier);
    }

    /// <summary>
    /// Both states are written out, so switching off brings back the white card and hides the tag
    /// again.
    /// </summary>
    public void SetHighlight(bool highlightOn)
    {
        foreach (var node in _highlightObjects)
            node.SetActive(highlightOn);
        _cardImage.Color = highlightOn ? HighlightWash : Color.White;
    }

    /// <summary>
    /// A full card allows every perk; a preview allows brilliance alone. A line allowed here can
    /// still be hidden when its bonus comes to 0 percent.
    /// </summary>
    public bool ShowLine(LxTeamLeaguesTierBenefitData benefitData) =>
        !_isPreview || benefitData.Type == LxTeamLeaguesServerConfig.MultiplierType.Brilliance;

    /// <summary>A bonus as a whole percentage, halves to the even neighbour.</summary>
    public static int Percent(float multiplier) => (int)Math.Round((decimal)multiplier * 100, MidpointRounding.ToEven);

    /// <summary>
    /// Writes one perk as a whole percentage: a multiplier of 0.15 reads +15%, and 0.125 becomes
    /// 12.5 and reads +12%, the even neighbour. Percent goes through decimal so that the float's
    /// binary error does not tip such a half to the wrong side.
    /// </summary>
    private void SetTextForType(LxTeamLeaguesTierBenefitData benefitData, int tier)
    {
        // A perk that this card does not show is given 0, so the one check on the value below
        // hides it.
        var value = ShowLine(benefitData) ? Percent(benefitData.GetTeamMultiplierForTier(tier)) : 0;
        // Pairs the label with its text, where {0} takes the percentage; a type without a line of
        // its own yields null.
        var (line, format) = benefitData.Type switch
        {
            LxTeamLeaguesServerConfig.MultiplierType.Brilliance => (
                _teamBrillianceText,
                "<size=74><sprite name=Brilliance></size>  Brilliance Bonus +{0}%"
            ),
            LxTeamLeaguesServerConfig.MultiplierType.Spinner => (
                _teamDailySpinnerText,
                "<size=74><sprite name=DailySpinner></size>  Spinner Bonus +{0}%"
            ),
            LxTeamLeaguesServerConfig.MultiplierType.SuperSpinner => (
                _teamSuperSpinnerText,
                "<size=74><sprite name=SuperSpinner></size>  Super Spinner Bonus +{0}%"
            ),
            LxTeamLeaguesServerConfig.MultiplierType.RvGift => (
                _teamDailyGiftText,
                "<size=74><sprite name=DailyGift></size>  Daily Reward Bonus +{0}%"
            ),
            LxTeamLeaguesServerConfig.MultiplierType.SoloLeagueRewards => (
                _teamSoloLeagueBonusText,
                "<size=74><sprite name=SoloGold></size>  Solo League Rewards +{0}%"
            ),
            _ => ((Label?)null, ""),
        };
        // A perk type that the card does not know is passed over without touching any line.
        if (line is null)
            return;
        // A bonus that rounds to nothing is hidden as well: 0.004 becomes 0.4 and then 0.
        line.Node.SetActive(value > 0);
        line.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);
    }
}
