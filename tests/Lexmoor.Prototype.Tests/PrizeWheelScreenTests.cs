namespace LexmoorPrototype.Tests;

/// <summary>Visits to the prize wheel over a real boot: each spins by itself and leaves through its claim.</summary>
public sealed class PrizeWheelScreenTests : SaveTest
{
    private static bool Shows(Node root, string text) =>
        root.GetAllInChildren<Label>(includeInactive: false).Any(label => label.Text == text);

    [Fact]
    public void Every_visit_spins_without_a_press_and_its_claim_takes_the_wheels_place()
    {
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        var engine = Boot();
        var ui = engine.UIManager;
        ui.Transition(TransitionCode.MainMenu);
        Host.Run(1);
        var coins = Player.Inventory.Coins.Current;

        ui.Transition(TransitionCode.PrizeWheel);
        Host.Run(1.5);
        var wheel = ui.Root.GetInChildren<PrizeWheelScreen>()!;
        Assert.True(Shows(wheel.Node, "Good luck!"));
        Assert.Empty(wheel.Node.GetAllInChildren<LxButton>(includeInactive: false));

        Assert.True(Host.RunUntil(() => ui.CurrentStateId == "PrizeWheelClaim", 10));
        Host.Run(0.5);
        var claim = ui.Root.GetInChildren<ClaimRewardScreen>()!;
        Assert.True(Shows(claim.Node, "You won!"));
        Assert.False(Shows(wheel.Node, "Prize wheel"));
        Assert.False(Shows(wheel.Node, "Good luck!"));

        claim.Node.GetAllInChildren<LxButton>(includeInactive: false).Single().Press();
        Host.Run(1);
        Assert.Equal("MainMenu", ui.CurrentStateId);
        Assert.True(Player.Inventory.Coins.Current >= coins);

        // The next visit spins again: the wheel keeps no clock.
        ui.Transition(TransitionCode.PrizeWheel);
        Assert.True(Host.RunUntil(() => ui.CurrentStateId == "PrizeWheelClaim", 10));
        Assert.Equal([], Errors);
    }
}
