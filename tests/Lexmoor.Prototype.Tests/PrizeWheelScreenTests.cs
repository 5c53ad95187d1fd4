namespace LexmoorPrototype.Tests;

/// <summary>Visits to the prize wheel over a real boot: each spins by itself and leaves through its claim.</summary>
public sealed class PrizeWheelScreenTests : SaveTest
{
    private static bool Shows(Node root, string text) =>
        root.GetAllInChildren<Label>(includeInactive: false).Any(label => label.Text == text);

    [Fact]
    public void The_arrow_ticks_through_the_whole_spin_and_rests_from_the_first_frame_the_wheel_stands_still()
    {
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        var engine = Boot();
        var ui = engine.UIManager;
        ui.Transition(TransitionCode.MainMenu);
        Host.Run(1);
        var heard = Sounds.Listen();
        ui.Transition(TransitionCode.PrizeWheel);
        // A screen shown for the first time is built on a later frame.
        Assert.True(Host.RunUntil(() => ui.Root.GetInChildren<PrizeWheelScreen>() is not null, 2));
        var wheel = ui.Root.GetInChildren<PrizeWheelScreen>()!;
        Assert.True(Host.RunUntil(() => wheel.Ticking, 5));
        Host.Run(1);
        // The ticks come all through the spin: the arrow rests only as the wheel does, whole turns on.
        Assert.True(Host.RunUntil(() => !wheel.Ticking, 10));
        var rested = wheel.WheelRotation;
        Host.Run(1);
        // Within a twentieth of a degree: rounding both to a place failed where the two fell either side of a half.
        Assert.Equal(rested, wheel.WheelRotation, 0.05f);
        Assert.True(rested < -360 * 5, $"rested at {rested}");
        Assert.True(heard.Count(sound => sound == LxSoundId.PrizeWheelTick) > 30);

        // A frame in which the wheel stands still, as the game held, ends the ticking for the rest of the spin.
        ui.Transition(TransitionCode.Back);
        Assert.True(Host.RunUntil(() => ui.CurrentStateId == "MainMenu", 10));
        ui.Transition(TransitionCode.PrizeWheel);
        Assert.True(Host.RunUntil(() => wheel.Ticking, 5));
        Host.Run(0.5);
        var scale = Time.Scale;
        Time.Scale = 0;
        try
        {
            Host.Step();
            Host.Step();
        }
        finally
        {
            Time.Scale = scale;
        }
        Assert.False(wheel.Ticking);
    }

    [Fact]
    public void Every_visit_spins_without_a_press_and_its_claim_opens_over_the_wheel()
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
        // The wheel stays under the claim, on the wedge it landed on.
        Assert.True(Shows(wheel.Node, "Prize wheel"));
        Assert.True(Shows(wheel.Node, "Good luck!"));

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
