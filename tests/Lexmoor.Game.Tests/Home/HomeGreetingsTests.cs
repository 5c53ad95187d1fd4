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
        Assert.Empty(greeting.TakeDue(App, HomeState));

        App.GlobalLogic.ShowEndOfContentDialog = true;
        Assert.IsType<LxStateEndOfContent>(Assert.Single(greeting.TakeDue(App, HomeState)));
        Assert.Empty(greeting.TakeDue(App, HomeState));
    }

    [Fact]
    public void OneArrivalShowsOneOfferAndLeavesTheNextOfferUnasked()
    {
        var bonus = new Fake(order: 1, promotion: false);
        var offer = new Fake(order: 2, promotion: true);
        var otherOffer = new Fake(order: 3, promotion: true);
        var reward = new Fake(order: 4, promotion: false);
        Fake[] greetings = [bonus, offer, otherOffer, reward];

        var shown = LxHomeGreetings.TakeDue(greetings, App, HomeState).ToList();
        Assert.Equal([bonus.Dialog, offer.Dialog, reward.Dialog], shown);
        Assert.Equal(0, otherOffer.Asked);

        // An offer that has nothing to show leaves the turn to the next.
        offer.Due = false;
        Assert.Equal(
            [bonus.Dialog, otherOffer.Dialog, reward.Dialog],
            LxHomeGreetings.TakeDue(greetings, App, HomeState)
        );
    }

    private sealed class Fake(int order, bool promotion) : ILxHomeGreeting
    {
        public readonly VtState Dialog = new Home();
        public bool Due = true;
        public int Asked;

        public int Order => order;

        public bool IsPromotion => promotion;

        public IEnumerable<VtState> TakeDue(LxApp app, VtState home)
        {
            Asked++;
            return Due ? [Dialog] : [];
        }
    }

    private sealed class Home : VtState
    {
        protected override void OnStart(VtState? previous) { }
    }
}
