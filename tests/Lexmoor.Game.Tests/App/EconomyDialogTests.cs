namespace LexmoorSolitaire.Tests;

public sealed class EconomyDialogTests : AppTest
{
    private static readonly UILayerableId[] GiftLayers = [UILayerableId.DarkeningLayer, UILayerableId.BasicInfoDialog];
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);

    public EconomyDialogTests()
    {
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
        Host.Step();
    }

    private static LxInventorySaveController Inventory => Player.Inventory;
    private static LxEconomyCoreConfig Economy => App.Configs.GetEconomyVarietyConfig();
    private VtState Screen => _machine.GameState!;
    private LxHeartsRefillDialog Refill => _layers.Get<LxHeartsRefillDialog>(UILayerableId.HeartsRefillDialog);

    [Fact]
    public void AStartWithoutHeartsGetsItsGiftsAndThenClosesOnTheFirstPurchase()
    {
        for (var gift = 0; gift < Economy.FreeHeartsGiftCount; gift++)
        {
            Set(Inventory.Hearts, 0);
            Assert.IsType<LxStateFreeGiftHeartsPopup>(WithoutHearts());
            Assert.Equal(Economy.FreeHeartsGiftAmount, Inventory.Hearts.Current);
        }

        Set(Inventory.Hearts, 0);
        Set(Inventory.Coins, 1000);
        Show(WithoutHearts());
        Host.Tap(Refill.BuyOneButton.Node.Position);
        Tap(Refill.BuyOneButton);

        Assert.Equal((1, 1000 - Economy.SingleHeartCost), (Inventory.Hearts.Current, Inventory.Coins.Current));
        Assert.Empty(_machine.ModalStates);
        Assert.Empty(_layers.TopState);
        Assert.Empty(Errors);
    }

    [Fact]
    public void FromTheCounterAShortfallBringsCoinsAndTheRefillThenFillsUp()
    {
        Set(Inventory.Hearts, 1);
        Set(Inventory.Coins, 50);
        Show(FromTheCounter());

        Tap(Refill.RefillButton);
        Assert.Equal((1, 50 + Economy.FreeCoinsGiftAmount), (Inventory.Hearts.Current, Inventory.Coins.Current));
        Tap(_layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog).ConfirmButton);

        Tap(Refill.RefillButton);
        Assert.Equal(5, Inventory.Hearts.Current);
        Assert.Equal(50 + Economy.FreeCoinsGiftAmount - 4 * Economy.RefillCostPerHeart, Inventory.Coins.Current);
        Tap(Refill.ConfirmButton);
        Assert.Empty(_machine.ModalStates);
        Assert.IsType<LxStateGenericHeartsFullPopup>(FromTheCounter());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCounterThatOpensAPopupIsOffUntilThePopupCloses(bool coins)
    {
        Set(Inventory.Hearts, LxInventorySaveController.MaxHearts);
        HudCounter counter = coins ? _layers.CoinsWidget : _layers.HeartsWidget;
        Show(coins ? OutOfCoins() : FromTheCounter());
        Assert.False(counter.ClickableState);

        Tap(_layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog).ConfirmButton);
        Assert.Empty(_machine.ModalStates);
        Assert.True(counter.ClickableState);
    }

    [Theory]
    [InlineData(CurrencyRewardType.Coins, 99, false, 1)]
    [InlineData(CurrencyRewardType.Coins, 250, true, 2)]
    [InlineData(CurrencyRewardType.Coins, 5000, false, 4)]
    [InlineData(CurrencyRewardType.WildCard, 3, false, 3)]
    [InlineData(CurrencyRewardType.WildCard, 3, true, 0)]
    [InlineData(CurrencyRewardType.Lives, 2, false, 0)]
    public void ARewardIsReleasedHoweverItsFlightEnds(CurrencyRewardType type, int amount, bool cancel, int landings)
    {
        Host.Step();
        var currency = Inventory.GetCurrencyController(type.ConvertToInventoryId());
        Set(currency, 0);
        currency.Add(amount, pending: amount, "test");
        var doobers = Motion.RewardFlight(Stage.Root.AddChild("Origin"), Art.Coin, most: 4);
        var target = Stage.Root.AddChild("Target").Add<LxDooberTarget>();
        var landed = 0;
        target.HitAnimation!.OnStart += () => landed++;
        using var skip = new CancellationTokenSource();

        var flight = ILxStateRewardDoobers.AnimateDoobers(
            type,
            amount,
            doobers,
            target,
            Inventory,
            null,
            ct: skip.Token
        );
        Host.Run(0.1);
        if (cancel)
            skip.Cancel();
        Await(flight);

        Assert.Equal((amount, landings), (currency.VisualAmount, landed));
    }

    private static void Set(LxConsumableItemSaveController currency, int amount)
    {
        currency.Spend(currency.Current, pending: 0, "test");
        currency.Add(amount, pending: 0, "test");
    }

    private VtState WithoutHearts() =>
        Screen.GetInsufficientHeartsDialogState<LxStateGenericRefillHeartsDialog>(GiftLayers);

    private VtState FromTheCounter() =>
        Screen.GetHeartsCounterDialogState<LxStateGenericHeartsFullPopup, LxStateGenericRefillHeartsDialog>();

    private VtState OutOfCoins()
    {
        var popup = Screen.Get<LxStateOutOfCoinsPopup>();
        popup.OnWillStart(cost: 500, current: 20, GiftLayers);
        return popup;
    }

    private void Show(VtState dialog)
    {
        _machine.PushModal(dialog);
        Host.Run(1);
    }

    private void Tap(Button button)
    {
        Host.Tap(button.Node.Position);
        Host.Run(1);
    }
}
