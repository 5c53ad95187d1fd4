namespace LexmoorSolitaire.Tests;

/// <summary>The shop dialog over a bare opener, with the sounds it makes.</summary>
public sealed class ShopDialogTests : ShopTest
{
    private readonly DialogBench _bench = new();

    public ShopDialogTests()
    {
        _bench.Start(Host);
    }

    private LxShopPanel Panel => _bench.Layers.Get<LxShopPanel>(UILayerableId.IAPShopDialog);

    [Theory]
    [InlineData("buy", 50, false, false)]
    [InlineData("buy", 500, true, false)]
    [InlineData("close", 50, false, true)]
    public void AShopThatClosesOnceTheCoinsAreThere_LeavesWithoutTheCloseSound(
        string press,
        int needed,
        bool staysOpen,
        bool closeSound
    )
    {
        var payload = new LxStateShopDialog.LxShopPayload(
            "outOfCoinsHeartsTap",
            _bench.Layers,
            LxShopDisplayType.Default,
            Coins.Current + needed
        );
        _bench.Machine.SetPayload(payload);
        _bench.Machine.PushModal(_bench.Machine.GameState!.Get<LxStateShopDialog>());
        Host.Run(5);
        _bench.Heard.Clear();

        var button =
            press == "buy"
                ? Panel.ActivePanels().Single(panel => panel.BundleId == "coins_handful").Button!
                : Panel.CloseButton!;
        button.Press();
        Host.Run(5);

        Assert.Equal(staysOpen, _bench.Machine.ModalStates.Count > 0);
        Assert.Equal(closeSound, _bench.Heard.Contains(LxSoundId.CloseScreen));
    }
}
