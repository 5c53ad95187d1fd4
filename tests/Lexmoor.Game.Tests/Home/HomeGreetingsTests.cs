/*
 * Checks the greetings that may open dialogs on arriving home. The real list in
 * LxHomeGreetings.All is tested for its order and for the end-of-content greeting, while Fake
 * greetings show how TakeDue gathers dialogs from a list. The constructor starts a state machine
 * first, because TakeDue needs a home state to be passed in.
 */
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
        // The list must already be sorted by Order, and distinct values leave no ties, so the
        // sequence of dialogs is fully determined.
        Assert.Equal(orders.Order(), orders);
        Assert.Contains(LxHomeGreetings.All, greeting => greeting is EndOfContentGreeting);
    }

    [Fact]
    public void TheEndOfContentGreetsOnceAfterTheLastLevel()
    {
        var greeting = LxHomeGreetings.All.OfType<EndOfContentGreeting>().Single();
        Assert.Empty(greeting.TakeDue(App, HomeState));

        // Taking the greeting uses up the flag: the first call yields the dialog and the second
        // yields nothing.
        App.GlobalLogic.ShowEndOfContentDialog = true;
        Assert.IsType<LxStateEndOfContent>(Assert.Single(greeting.TakeDue(App, HomeState)));
        Assert.Empty(greeting.TakeDue(App, HomeState));
    }

    [Fact]
    public void AnArrivalShowsEveryDueDialogOffersIncludedInTheGreetingsOrder()
    {
        var bonus = new Fake(order: 1);
        var offer = new Fake(order: 2);
        var nothingDue = new Fake(order: 3) { Due = false };
        var otherOffer = new Fake(order: 4);
        Fake[] greetings = [bonus, offer, nothingDue, otherOffer];

        Assert.Equal(
            [bonus.Dialog, offer.Dialog, otherOffer.Dialog],
            LxHomeGreetings.TakeDue(greetings, App, HomeState)
        );
        // A due greeting does not stop the round; those after it are still asked, each just once.
        // That matters because asking can use up what is due.
        Assert.All(greetings, greeting => Assert.Equal(1, greeting.Asked));
    }

    /// <summary>
    /// Each fake owns its own dialog object, so the collected list shows which greeting it came
    /// from and in what order.
    /// </summary>
    private sealed class Fake(int order) : ILxHomeGreeting
    {
        public readonly VtState Dialog = new Home();
        public bool Due = true;
        public int Asked;

        public int Order => order;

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
