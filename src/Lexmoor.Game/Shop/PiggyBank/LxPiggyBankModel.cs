namespace LexmoorSolitaire;

/// <summary>The savings box that fills with every new level, and pays out once it holds enough.</summary>
public sealed class LxPiggyBankModel
{
    public const string PiggyBankFTUEId = "FTUE_Piggy_Bank_Unlock";

    private const string FillContext = "piggyFill";

    private static readonly VtLogger Logger = new(nameof(LxPiggyBankModel));

    public enum PiggyTier
    {
        Empty,
        Mid,
        Full,
    }

    /// <summary>What the latest opening paid.</summary>
    public int DooberCoinAmount { get; private set; }

    public LxConsumableItemSaveController PiggyCoins => App.PlayerData.Inventory.PiggyBankCoins;
    public LxPiggyBankConfig Config => App.Configs.GetPiggyBankConfig();
    public int DisplayBankedCoins => PiggyCoins.VisualAmount;
    public bool HasPendingCoins => PiggyCoins.VisuallyPending > 0;
    public bool CoinsMeetMinThresholdToBuy => DisplayBankedCoins >= Config.PurchaseMinimumCoins;
    public bool PiggyBankFull => DisplayBankedCoins >= Config.MaximumCoins;

    private static LxApp App => LxApp.Instance;

    public PiggyTier GetPiggyTier() =>
        !CoinsMeetMinThresholdToBuy ? PiggyTier.Empty
        : PiggyBankFull ? PiggyTier.Full
        : PiggyTier.Mid;

    public bool IsFeatureEnabled() =>
        LxGameFeature.PiggyBank.IsEnabled() && App.Configs.GetProductList().TryGetPiggyBankItem(out _);

    /// <summary>Stores as many as fit; the home screen shows them arriving later.</summary>
    public void AddPendingCoins(int pendingCoins)
    {
        // The stored amount is what fills the bank: coins not yet shown count toward its cap.
        if (PiggyCoins.Current >= Config.MaximumCoins)
            return;
        var fitting = Math.Min(pendingCoins, Config.MaximumCoins - PiggyCoins.Current);
        // A win never empties the bank, whatever a misconfigured amount per level says.
        if (fitting < 0)
            return;
        PiggyCoins.Add(fitting, fitting, FillContext, GetAnalyticsMetadata());
    }

    public void AwardPendingCoins() => PiggyCoins.RedeemPending(PiggyCoins.VisuallyPending);

    /// <summary>Seeds an untouched bank, so that its tutorial has one that can be opened.</summary>
    public void TrySetPiggyBankForFTUE()
    {
        if (App.PlayerData.Tutorial.TutorialStepSeen(PiggyBankFTUEId) || !LxGameFeature.PiggyBank.IsEnabled())
            return;
        if (PiggyCoins.Current != 0 || PiggyCoins.LifetimeEarned != 0)
            Logger.Warn("Trying to set the Piggy Bank for FTUE when it already has coins.");
        else
            PiggyCoins.Add(Config.PurchaseMinimumCoins, pending: 0, FillContext, GetAnalyticsMetadata());
    }

    /// <summary>Empties the bank and tells what it showed: coins not yet shown go with the rest, unpaid.</summary>
    public int Open()
    {
        DooberCoinAmount = DisplayBankedCoins;
        ResetBank();
        return DooberCoinAmount;
    }

    // The coins not yet shown go too: left behind, they would make an empty bank show less than nothing.
    public void ResetBank() =>
        PiggyCoins.Spend(PiggyCoins.Current, PiggyCoins.VisuallyPending, "piggyOpen", GetAnalyticsMetadata());

    public AnalyticsParams GetAnalyticsMetadata() =>
        new()
        {
            ["productSKU"] = LxAnalytics.HelperGetPiggyBankProductBundleId(),
            ["userLevel"] = App.PlayerData.MainPath.UnlockedLevelIndex + 1,
        };
}
