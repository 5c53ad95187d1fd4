using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>One gift of a message: its picture and amount on a tile, which come in and bow as it is taken.</summary>
public sealed class LxInboxRewardPanel : VtFixture
{
    /// <summary>The currencies a message can give, by the names that a gift's data uses.</summary>
    public enum RewardType
    {
        Coins = 0,
        Hearts = 1,
        FreeWildCardTokens = 2,
        FreeRemoveCardTokens = 3,
        FreeShowBestWordTokens = 4,
        FreeRandomizerTokens = 5,
    }

    public readonly Image RewardImage;
    public readonly Image RewardAnimationImage;
    public readonly Label AmountText;
    public readonly Label AmountAnimationText;

    /// <summary>The slot's tile, behind the gift; the group shows it as the gifts come in.</summary>
    public readonly Node Container;

    public readonly TimedController IntroAnimation;
    public readonly TimedController ClaimAnimation;

    /// <summary>The picture of each <see cref="RewardType"/>, at its number.</summary>
    public readonly IReadOnlyList<Sprite?> RewardIcons =
    [
        Art.Of(CurrencyRewardType.Coins),
        Art.Of(CurrencyRewardType.Lives),
        Art.Of(CurrencyRewardType.WildCard),
        Art.Of(CurrencyRewardType.RemoveCard),
        Art.Of(CurrencyRewardType.ShowBestWord),
        Art.Of(CurrencyRewardType.Randomizer),
    ];

    public LxInboxRewardPanel(float size)
    {
        var gift = Kit.Reward(null, "", size).AsIcon(out RewardImage).As(out AmountText);
        // A copy of the gift that rises off the tile as it is taken, while the gift itself stays.
        var rising = Kit.Reward(null, "", size).AsIcon(out RewardAnimationImage).As(out AmountAnimationText).Hidden();
        Container = Kit.Box(size, size).On(Skin.Slot).Hidden();
        Kit.Layout(this, Kit.Box(size, size, Container, gift, rising));
        IntroAnimation = Motion.PopIn(gift).ToController();
        ClaimAnimation = Motion.Together(Motion.Pulse(gift), Motion.FloatAway(rising)).ToController();
    }

    public void SetRewardType(RewardType type, int amount)
    {
        if ((int)type >= 0 && (int)type < RewardIcons.Count)
            RewardImage.Sprite = RewardAnimationImage.Sprite = RewardIcons[(int)type];
        AmountText.Text = AmountAnimationText.Text = amount.ToString("N0", CultureInfo.CurrentCulture);
    }
}
