/*
 * Drives the pager, tabs and text fields with queued input and checks both their state and the
 * events they raise. NewPager makes three pages of 600 by 800, each with a scroll view of its own,
 * and notes every page as it is built. Input waits in the queue until the host runs, so several
 * keys can be queued first and are then handled in order.
 */
namespace Motor.Tests;

public sealed class PagerTabsFieldTests : EngineTest
{
    /// <summary>
    /// Page indices in the order they were built; comparing the whole list also shows that no page
    /// was built twice.
    /// </summary>
    private readonly List<int> _built = [];

    [Fact]
    public void PagesAreBuiltWhenFirstSeen_ASidewaysDragTurnsOne_AndAVerticalOneScrollsThePage()
    {
        var pager = NewPager(out var scrolls);
        Host.Step();
        Assert.Equal([0], _built);

        Drag(new Vector2(200, 0), new Vector2(-200, 10));
        Assert.Equal(1, pager.Current);
        Assert.Equal([0, 1], _built);
        // The strip moves left by one page width of 600 for each page turned.
        Assert.Equal(-600, pager.Strip.AnchoredPosition.X, 1f);

        Drag(new Vector2(0, -100), new Vector2(10, 200));
        Assert.Equal(1, pager.Current);
        // The drag is 300 upwards and only 10 sideways, so the page's own scroll view has to take
        // it and not the pager.
        Assert.True(scrolls[1].Offset.Y > 100);

        // A short drag springs back; the last page goes no further.
        Drag(new Vector2(0, 0), new Vector2(-60, 0));
        Assert.Equal(1, pager.Current);
        pager.GoTo(2, slide: false);
        Drag(new Vector2(200, 0), new Vector2(-200, 0));
        Host.Run(1);
        Assert.Equal(2, pager.Current);
        // Two widths of 600: pulling beyond the last page must spring back to exactly here.
        Assert.Equal(-1200, pager.Strip.AnchoredPosition.X, 1f);
        Assert.Equal([0, 1, 2], _built.Order());
    }

    [Fact]
    public void TabsKeepOneSelected_TurnTheirPager_AndShowCountsOnlyAboveZero()
    {
        var pager = NewPager(out _);
        Show(
            Plain.Tabs(out var tabs, Plain.Tab("Solo"), Plain.Tab("Team"), Plain.Tab("Friends")).At(Anchor.Top, 0, -60)
        );
        tabs.Pager = pager;
        var picked = new List<int>();
        tabs.Changed += picked.Add;
        Host.Step();

        Click(tabs.ToggleAt(2).Node.Position);
        Host.Run(1);
        Assert.Equal((2, 2), (tabs.Selected, pager.Current));
        Assert.False(tabs.ToggleAt(0).IsOn);
        pager.Previous();
        Assert.Equal(1, tabs.Selected);
        // The pager turned by itself and the tabs followed, but Changed tells only of the click,
        // so the list still holds just 2.
        Assert.Equal([2], picked);

        tabs.SetBadge(1, 120);
        // The badge is found while it shows a count: 120 is cut to 99+, and zero hides the same
        // node again.
        var badge = tabs.ToggleAt(1).Node.Find(Plain.BadgeName)!;
        Assert.Equal((true, "99+"), (badge.ActiveSelf, badge.GetInChildren<Label>()!.Text));
        tabs.SetBadge(1, 0);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void TabGoesRoundTheFields_EnterSubmits_AndTheLimitHoldsForPastedText()
    {
        var fields = new TextInput[3];
        Show(
            Plain.Column(
                Plain.Field("Name", out fields[0], characterLimit: 8),
                Plain.Field("Motto", out fields[1]),
                Plain.Field("Hidden", out fields[2]).Hidden()
            )
        );
        var (changes, ended, submitted) = (new List<string>(), new List<string>(), new List<string>());
        fields[0].Changed += changes.Add;
        fields[0].EditEnded += ended.Add;
        fields[1].Submitted += submitted.Add;
        Host.Step();

        fields[0].Focus();
        Clipboard.Text = "Moonlit moors";
        InputQueue.KeyDown(Key.V, KeyModifiers.Control);
        InputQueue.KeyDown(Key.Tab);
        InputQueue.Text("Hoot");
        Host.Run(0.5);
        // The pasted text is cut to eight characters, which keeps the space after Moonlit. Tab
        // then ended the edit and moved the focus, so Hoot went into the second field.
        Assert.Equal("Moonlit ", fields[0].Text);
        Assert.Equal(["Moonlit "], changes);
        Assert.Equal(["Moonlit "], ended);
        Assert.True(fields[1].IsFocused);

        InputQueue.KeyDown(Key.Enter);
        Host.Run(0.5);
        Assert.Equal(["Hoot"], submitted);
        Assert.Null(Keyboard.Focus);

        fields[1].Focus();
        InputQueue.KeyDown(Key.Tab, KeyModifiers.Shift);
        Host.Run(0.5);
        Assert.True(fields[0].IsFocused);
        fields[0].SetWithoutNotify("Owl");
        // SetWithoutNotify adds nothing to the changes, yet the placeholder must still give way to
        // the text.
        Assert.Equal(["Moonlit "], changes);
        Assert.False(fields[0].Placeholder!.ActiveSelf);
    }

    [Fact]
    public void AReadOnlyFieldCopiesWhatIsSelectedButKeepsItsText()
    {
        Show(Plain.Field("Json", out var field));
        field.IsReadOnly = true;
        field.SetWithoutNotify("{ \"Age\": 18 }");
        var changes = new List<string>();
        field.Changed += changes.Add;
        Host.Step();

        field.Focus();
        Clipboard.Text = "pasted";
        InputQueue.KeyDown(Key.V, KeyModifiers.Control);
        InputQueue.Text("typed");
        InputQueue.KeyDown(Key.Backspace);
        InputQueue.KeyDown(Key.A, KeyModifiers.Control);
        // Cutting on a read-only field acts as a copy: the clipboard changes from "pasted" to the
        // whole text, while the field loses nothing.
        InputQueue.KeyDown(Key.X, KeyModifiers.Control);
        Host.Run(0.5);

        Assert.Equal(("{ \"Age\": 18 }", "{ \"Age\": 18 }"), (field.Text, Clipboard.Text));
        Assert.Empty(changes);
    }

    private Pager NewPager(out ScrollView[] scrolls)
    {
        // A lambda cannot capture an out parameter, so it fills the same array through this local.
        // A slot stays null until its page is built, so callers may use scrolls[1] only after page
        // 1 has been seen.
        var pages = scrolls = new ScrollView[3];
        Show(
            Plain
                .Pager(
                    out var pager,
                    3,
                    index =>
                    {
                        _built.Add(index);
                        // Thirty children of 100 make 3000, far more than the page's 800, so there
                        // is room to scroll.
                        var page = Plain.Scroll(
                            out pages[index],
                            Enumerable.Range(0, 30).Select(_ => new Node().Sized(100, 100))
                        );
                        return Plain.Column(page).Stretched();
                    }
                )
                .Sized(600, 800)
        );
        return pager;
    }
}
