namespace LexmoorPrototype.Tests;

/// <summary>A visit to the prize wheel over a real boot: the spin, its claim and the wait for the next spin.</summary>
public sealed class PrizeWheelScreenTests : SaveTest
{
    private static bool Shows(Node root, string text) =>
        root.GetAllInChildren<Label>(includeInactive: false).Any(label => label.Text == text);

    [Fact]
    public void The_claim_takes_the_wheels_place_and_only_a_waiting_wheel_has_a_close_that_works()
    {
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        var engine = Boot();
        var ui = engine.UIManager;
        ui.Transition(TransitionCode.MainMenu);
        Host.Run(1);
        var coins = Player.Inventory.Coins.Current;

        ui.Transition(TransitionCode.PrizeWheel);
        var wheel = ui.Root.GetInChildren<PrizeWheelScreen>()!;
        var close = wheel.Node.GetAllInChildren<LxButton>(includeInactive: true).Single(b => b.Node.Name == "Close");
        Host.Run(1.5);
        Assert.True(Shows(wheel.Node, "Good luck!"));
        Assert.False(close.Node.ActiveInHierarchy);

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

        // Until the next day the wheel waits, whole, and its close takes it away.
        ui.Transition(TransitionCode.PrizeWheel);
        Host.Run(1);
        Assert.True(Shows(wheel.Node, "Prize wheel"));
        Assert.True(close.Node.ActiveInHierarchy && close.Interactable);
        close.Press();
        Host.Run(0.5);
        Assert.Equal("MainMenu", ui.CurrentStateId);
        Assert.Equal([], Errors);
    }
}
