namespace LexmoorSolitaire;

/// <summary>A state that hands out rewards, and shows them as icons that fly to where they are counted.</summary>
public interface ILxStateRewardDoobers
{
    private const int CoinsPerIcon = 100;

    /// <summary>How many icons fly for an amount of coins: at least one.</summary>
    static int CoinIcons(int coins) => Math.Max(coins / CoinsPerIcon, 1);

    /// <summary>Flies a reward that was granted as pending, and releases it once the icons have landed. A cancelled
    /// flight ends cancelled and releases nothing: its amount stays pending. Hearts neither fly nor are released here
    /// (see <see cref="HeldHearts"/>); <paramref name="heartsWidget"/> is not used.</summary>
    static async Task AnimateDoobers(
        CurrencyRewardType rewardType,
        int amount,
        DooberController doobers,
        ILxDooberTarget target,
        LxInventorySaveController inventory,
        LxCoinsWidget? coinsWidget,
        LxHeartsWidget? heartsWidget = null,
        CancellationToken ct = default
    )
    {
        switch (rewardType)
        {
            case CurrencyRewardType.Coins:
                await FlyAndRedeem(CoinIcons(amount), LxSoundId.DooberCoin, CancellationToken.None);
                coinsWidget?.UpdateFromPlayerData(animate: true);
                break;
            case CurrencyRewardType.Lives:
                break;
            case CurrencyRewardType.WildCard
            or CurrencyRewardType.RemoveCard
            or CurrencyRewardType.Shuffle
            or CurrencyRewardType.Randomizer
            or CurrencyRewardType.ShowBestWord:
                await FlyAndRedeem(amount, LxSoundId.DooberBooster, ct);
                break;
            case CurrencyRewardType.Stars or CurrencyRewardType.Cardback:
                await AnimateDoobers(doobers, target, Math.Max(amount, 1), LxSoundId.DooberHeart, ct);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(rewardType), rewardType, null);
        }

        async Task FlyAndRedeem(int count, LxSoundId sound, CancellationToken token)
        {
            await AnimateDoobers(doobers, target, count, sound, token);
            Redeem();
        }

        void Redeem()
        {
            if (rewardType.HasInventoryId())
                inventory.GetCurrencyController(rewardType.ConvertToInventoryId()).RedeemPending(amount);
        }
    }

    /// <summary>Flies icons and touches no inventory; a cancelled flight ends cancelled.</summary>
    static Task AnimateDoobers(
        DooberController doobers,
        ILxDooberTarget target,
        int count,
        LxSoundId? soundOnLand = null,
        CancellationToken ct = default
    ) => AnimateDoobers(doobers, target, count, doobers, soundOnLand, ct);

    /// <summary>Flies icons as a part of <paramref name="animationPlayer"/>, a longer animation. A cancelled flight
    /// ends cancelled, so that a caller does not go on as if the icons had landed.</summary>
    static async Task AnimateDoobers(
        DooberController doobers,
        ILxDooberTarget target,
        int count,
        TimedController animationPlayer,
        LxSoundId? soundOnLand = null,
        CancellationToken ct = default
    )
    {
        doobers.Prepare(target, count, soundOnLand);
        await animationPlayer.TryPlayAsync(0, ct);
        ct.ThrowIfCancellationRequested();
    }
}
