using Corvane.Trellis;

namespace LexmoorPrototype.Tests;

public sealed class ShortagePopupTests : SaveTest
{
    private readonly Navigation _ui = new();

    [Fact]
    public void The_first_shortage_of_coins_brings_a_gift_whose_popup_leads_on_and_the_next_only_says_so()
    {
        Player.Inventory.Coins.Spend(Player.Inventory.Coins.Current, 0, "test");
        var ledOn = 0;

        Assert.False(UIUtilities.TryShowInsufficientCoinsPopup(_ui, Player, 150, () => ledOn++));
        var gift = Assert.IsType<BasicInfoScreenTransitionContext>(_ui.Requests[^1].Context);
        gift.OnButton!();
        Assert.Equal(1, ledOn);
        Assert.Equal(5000, Player.Inventory.Coins.Current);

        Player.Inventory.Coins.Spend(Player.Inventory.Coins.Current, 0, "test");
        Assert.False(UIUtilities.TryShowInsufficientCoinsPopup(_ui, Player, 150, () => ledOn++));
        var plain = Assert.IsType<BasicInfoScreenTransitionContext>(_ui.Requests[^1].Context);
        Assert.Equal("Insufficient Coins", plain.Title);
        Assert.Null(plain.OnButton);
        Assert.True(UIUtilities.TryShowInsufficientCoinsPopup(_ui, Player, 0));
    }

    [Fact]
    public void Out_of_hearts_the_gift_comes_once_and_then_the_refill_offer()
    {
        Player.Inventory.Hearts.Spend(Player.Inventory.Hearts.Current, 0, "test");
        Assert.False(UIUtilities.TryShowFreeHeartsPopup(_ui, Player, () => { }));
        Assert.Equal(TransitionCode.BasicInfoPopup, _ui.Requests[^1].Code);
        Assert.Equal(5, Player.Inventory.Hearts.Current);

        Player.Inventory.Hearts.Spend(Player.Inventory.Hearts.Current, 0, "test");
        Assert.False(UIUtilities.TryShowFreeHeartsPopup(_ui, Player, () => { }));
        Assert.Equal(TransitionCode.HeartsRefill, _ui.Requests[^1].Code);
    }

    private sealed class Navigation : IUIManager
    {
        public List<(TransitionCode Code, object? Context)> Requests { get; } = [];
        public string CurrentStateId => "";
        public IUIState CurrentState => throw new NotSupportedException();
        public ScreenId? TopScreen => null;
        public bool IsTransitioning => false;

        public void Transition(TransitionCode transitionCode, object? context = null) =>
            Requests.Add((transitionCode, context));

        public bool HasTransition(TransitionCode transitionCode) => true;
    }
}
