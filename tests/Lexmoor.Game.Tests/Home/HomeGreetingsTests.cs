namespace LexmoorSolitaire.Tests;

public sealed class HomeGreetingsTests : AppTest
{
    private readonly VtStateMachine _machine = new();

    public HomeGreetingsTests() => _machine.Start<Home>();

    private VtState HomeState => _machine.GameState!;

    [Fact]
    public void EveryGreetingIsFoundOnceAndAskedInItsOrder()
    {
        var orders = LxHomeGreetings.All.Select(greeting => greeting.Order).ToList();
        Assert.Distinct(orders);
        Assert.Equal(orders.Order(), orders);
        Assert.Contains(LxHomeGreetings.All, greeting => greeting is EndOfContentGreeting);
    }

    [Fact]
    public void TheEndOfContentGreetsOnceAfterTheLastLevel()
    {
        var greeting = LxHomeGreetings.All.OfType<EndOfContentGreeting>().Single();
        Assert.Empty(greeting.TakeDue(HomeState));

        App.GlobalLogic.ShowEndOfContentDialog = true;
        Assert.IsType<LxStateEndOfContent>(Assert.Single(greeting.TakeDue(HomeState)));
        Assert.Empty(greeting.TakeDue(HomeState));
    }

    private sealed class Home : VtState
    {
        protected override void OnStart(VtState? previous) { }
    }
}
