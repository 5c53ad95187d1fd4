/*
 * Checks the view models by themselves, with no views: how the pages panel selects and finds
 * pages, how the navigation page keeps its stack, and how groups and input controls behave. The
 * tests call the models directly and read the result at once, without running frames. The
 * constructor collects log messages, because some refusals are only logged and not thrown. Dispose
 * unhooks that and sets NavigationDebugPage.MaxActivePages to 20 again, since the limit is shared
 * and one test lowers it.
 */
namespace Corvane.DebugPanels.Tests;

public sealed class ViewModelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<LogMessage> _log = [];

    public ViewModelTests() => Log.Received += _log.Add;

    public void Dispose()
    {
        Log.Received -= _log.Add;
        NavigationDebugPage.MaxActivePages = 20;
        _host.Dispose();
    }

    [Fact]
    public void ThePagesPanelSelectsItsFirstPage_AndMovesOnWhenTheSelectedOneGoes()
    {
        var panel = new PagesDebugPanel();
        var (a, b) = (new MenuDebugPage("A"), new MenuDebugPage("B"));
        panel.AddPage(a);
        panel.AddPage(b);
        // The first page added was selected, so removing it moves the selection to B. Removing B
        // leaves none, and the next page added to the empty panel is selected again.
        panel.RemovePage(a);
        Assert.Same(b, panel.SelectedPageViewModel);
        panel.RemovePage(b);
        Assert.Null(panel.SelectedPageViewModel);
        panel.AddPage(a);
        Assert.Same(a, panel.SelectedPageViewModel);
    }

    [Fact]
    public void PagesAreFoundByTheirLastName_AndOneOfAnotherKindIsReplaced()
    {
        var panel = new PagesDebugPanel();
        var first = panel.PageMenu("Tools");
        var second = panel.AddAndGetPage(new MenuDebugPage("Tools"));
        Assert.Same(second, panel.PageMenu("Tools"));

        // The name leads to the last "Tools" page, a menu page. Being of another kind it is
        // replaced by the navigation page, while the first "Tools" stays where it was.
        var navigation = panel.PageNavigation("Tools");
        Assert.IsType<NavigationDebugPage>(navigation);
        Assert.Equal([first, navigation], panel.Pages);

        var clean = panel.PageMenu("Other", clean: true);
        // With clean set, a page found by the name is replaced by a new one, so the count stays at
        // 3 after two calls.
        Assert.NotSame(clean, panel.PageMenu("Other", clean: true));
        Assert.Equal(3, panel.Pages.Count);
    }

    [Fact]
    public void TheNavigationStackPushesAndStepsBack_DownToItsFirstPage()
    {
        var nav = new NavigationDebugPage("Platform");
        // The first page added goes on the stack by itself, which is why A is at the bottom
        // without having been opened.
        var (a, b, c) = (nav.PageMenu("A"), nav.PageMenu("B"), nav.PageMenu("C"));
        nav.SetActivePage("B");
        nav.SetActivePage(c);
        Assert.Equal([a, b, c], nav.ActiveStack);
        // Removing a page also takes it out of the middle of the stack.
        nav.RemovePage(b);
        Assert.Equal([a, c], nav.ActiveStack);
        nav.HandleBack();
        // The first step back took C off. This one changes nothing, because the bottom page stays.
        nav.HandleBack();
        Assert.Equal([a], nav.ActiveStack);

        nav.SetActivePage("Missing");
        Assert.Contains(_log, line => line.Text == "Page with name 'Missing' doesn't exist!");
    }

    [Fact]
    public void AFullStackRefusesAnotherPage()
    {
        NavigationDebugPage.MaxActivePages = 3;
        var nav = new NavigationDebugPage("Deep");
        var page = nav.PageMenu("A");
        // The same page may be on the stack more than once. It starts there once, two calls fill
        // the limit of 3, and the last two are refused with a log line.
        for (var i = 0; i < 4; i++)
            nav.SetActivePage(page);
        Assert.Equal(3, nav.ActiveStack.Count);
        Assert.Contains(_log, line => line.Text == "Too many active pages in the stack. Max Pages Count: 3");
    }

    [Fact]
    public void ASubPageButtonOpensItsPageInTheNavigationAbove_OrSaysThereIsNone()
    {
        var nav = new NavigationDebugPage("Platform");
        var home = nav.PageMenu("Home");
        var account = nav.PageMenu("Account");
        var button = home.Group("Pages").AddAndGetSubPageButton("Account", "Account");
        button.HandleClick();
        Assert.Same(account, nav.ActiveStack[^1]);

        // The button looks for a navigation page above it at the moment of the click. Once its
        // group is detached from the page there is nothing above it, so the same click throws.
        home.RemoveAllGroups();
        var error = Assert.Throws<NoStackMenuPageException>(button.HandleClick);
        Assert.Equal("There is no closest StackMenuPage for Account", error.Message);
    }

    [Fact]
    public void GroupsAreFoundByTheirLastName_ControlsByTheirFirst()
    {
        var page = new MenuDebugPage("Page");
        var group = page.Group("G");
        Assert.Same(group, page.Group("G"));
        var cleaned = page.Group("G", clean: true);
        Assert.Equal([cleaned], page.Groups);

        var updates = 0;
        cleaned.ViewModelUpdated += () => updates++;
        cleaned.AddButton("Go", null).AddButton("Go", null);
        var firstGo = cleaned.GetControl("Go");
        // The control is already in the group, so it is neither added again nor announced: two
        // buttons and two updates remain.
        cleaned.AddControl(firstGo!);
        Assert.Equal((2, 2), (cleaned.Controls.Count, updates));
        // Both buttons are called "Go", and removal by name takes only the first.
        cleaned.RemoveControl("Go");
        Assert.NotSame(firstGo, Assert.Single(cleaned.Controls));
    }

    /// <summary>
    /// 3 is raised to the minimum 5 and 500 is cut to 120. An empty text or a lone minus, as seen
    /// halfway through typing, is accepted and ends at 5, as zero would. "abc" is refused and the
    /// value stays 42.
    /// </summary>
    [Theory]
    [InlineData("3", true, 5)]
    [InlineData("500", true, 120)]
    [InlineData("", true, 5)]
    [InlineData("-", true, 5)]
    [InlineData("abc", false, 42)]
    public void AnIntInputClampsWhatItParses_AndRefusesTheRest(string text, bool accepted, int stored)
    {
        var value = 42;
        var input = new IntInputMenuDebugControl("Rate", () => value, v => value = v, 5, 120);
        Assert.Equal((accepted, stored), (input.TrySetValueString(text), value));
    }

    [Fact]
    public void AFloatInputTakesAPoint_AndAnEmptyFieldAsZero()
    {
        var value = 1f;
        var input = new FloatInputMenuDebugControl("Scale", () => value, v => value = v);
        Assert.True(input.TrySetValueString("0.5"));
        Assert.Equal((0.5f, "0.5"), (value, input.GetValueString()));
        // This control has no bounds, so the zero is stored as it is.
        Assert.True(input.TrySetValueString(""));
        Assert.Equal(0, value);
        Assert.False(input.TrySetValueString("half"));
    }

    [Fact]
    public void ADropDownWithoutAGetterShowsItsLastChoice()
    {
        var chosen = new List<string>();
        var dropDown = new DropDownMenuDebugControl("Mode", ["One", "Two"], chosen.Add);
        // Without a getter the control keeps the choice itself, starting with the first one, and
        // there is no outside value to poll.
        Assert.Equal(("One", false), (dropDown.CurrentChoice, dropDown.RequiresPolling));
        dropDown.Select("Two");
        Assert.Equal(("Two", "Two"), (dropDown.CurrentChoice, chosen[0]));
    }

    [Fact]
    public void TheSyncerCreatesWhatIsNew_AndRemovesWhatLeft()
    {
        // "b" is wanted and present, so it keeps its 2 and the create callback is not used for it.
        // "a" is created as 1, and "c" is removed and reported.
        var dict = new Dictionary<string, int> { ["b"] = 2, ["c"] = 3 };
        var removed = new List<string>();
        new Utils.DictionarySyncer<string, int>().Sync(dict, ["a", "b"], key => 1, (key, _) => removed.Add(key));
        Assert.Equal(new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 }, dict);
        Assert.Equal(["c"], removed);
    }
}
