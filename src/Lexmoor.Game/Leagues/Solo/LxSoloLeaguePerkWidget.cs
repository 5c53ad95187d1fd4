namespace LexmoorSolitaire;

/// <summary>One league's card of the perks panel: its trophy, its first prize and its bonus on team points.</summary>
public sealed class LxSoloLeaguePerkWidget : VtPanel
{
    /// <summary>One kind of prize on the card: its picture and amount, shown only when the league gives it.</summary>
    public sealed record SoloLeagueReward(Node Parent, Label RewardText);

    public readonly LxTeamTierPerksBenefitPanel HighlightObject;
    public readonly Image Trophy;
    public readonly Label NameLabel;
    public readonly Node TeamBonusParent;
    public readonly Label TeamBonusText;
    public readonly SoloLeagueReward CoinsReward;
    public readonly SoloLeagueReward RandomizerReward;
    public readonly SoloLeagueReward WildReward;
    public readonly SoloLeagueReward HammerReward;
    public readonly SoloLeagueReward BestWordReward;
    public readonly SoloLeagueReward TeamPointsBonus;

    public LxSoloLeaguePerkWidget()
    {
        var content = Kit.Row(
                Kit.Icon(null, 120).AsIcon(out Trophy),
                Kit.Column(
                        Kit.Text(out NameLabel, TextStyle.Strong.Left),
                        Kit.Row(
                                Slot(Art.Coins, out CoinsReward),
                                Slot(Art.Of(CurrencyRewardType.Randomizer), out RandomizerReward),
                                Slot(Art.Of(CurrencyRewardType.WildCard), out WildReward),
                                Slot(Art.Of(CurrencyRewardType.RemoveCard), out HammerReward),
                                Slot(Art.Of(CurrencyRewardType.ShowBestWord), out BestWordReward)
                            )
                            .Spaced(Theme.Gap)
                            .Aligned(Anchor.Left),
                        Kit.Text(
                                out TeamBonusText,
                                TextStyle.Caption.Left with
                                {
                                    Color = Tone.Green.Lip,
                                    Wrap = false,
                                }
                            )
                            .As(out TeamBonusParent)
                    )
                    .Spaced(4)
                    .Aligned(Anchor.Left)
                    .Growing(),
                Kit.Pill("", Art.TeamPoints, 60).As(out Node teamPoints)
            )
            .Padded(Theme.Gap, Theme.SmallGap);
        Kit.Layout(this, Kit.View(new LxTeamTierPerksBenefitPanel(content, 200), out HighlightObject));
        TeamPointsBonus = new SoloLeagueReward(teamPoints, teamPoints.GetInChildren<Label>()!);
    }

    private static Node Slot(Sprite? icon, out SoloLeagueReward slot)
    {
        // The amounts are white, or the bonus line's colour, and their outline carries them on the card.
        var node = Kit.Row(Kit.Icon(icon, 52), Kit.Text(out var amount, TextStyle.Amount)).Spaced(4);
        slot = new SoloLeagueReward(node, amount);
        return node;
    }

    /// <summary>The prize slots in the order they are filled, with the kind each shows.</summary>
    public IEnumerable<(LxLeagueRewardType Type, SoloLeagueReward Slot)> RewardSlots =>
        [
            (LxLeagueRewardType.Coins, CoinsReward),
            (LxLeagueRewardType.Randomizer, RandomizerReward),
            (LxLeagueRewardType.WildCard, WildReward),
            (LxLeagueRewardType.RemoveCard, HammerReward),
            (LxLeagueRewardType.ShowBestWord, BestWordReward),
        ];
}
