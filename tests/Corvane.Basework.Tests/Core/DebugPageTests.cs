using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class DebugPageTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        BwDebugPanelDialog.CloseCurrentDialog();
        _host.Dispose();
    }

    [Fact]
    public void TheDevicePageWithoutAnAppPostsItsLoadFailure()
    {
        var page = new MenuDebugPage("Device");
        new Corvane.Basework.Identity.DebugPanels.DeviceDebugPage().ComposePage(page, null);

        var notices = page.GetGroupByName("Notifications")!
            .Controls.OfType<LabelMenuDebugControl>()
            .Select(c => c.Text);
        Assert.Contains(notices, text => text.StartsWith("Failed to Load DeviceDebugPage; ", StringComparison.Ordinal));
    }

    [Fact]
    public void ACopiedTokenGoesWholeToTheClipboard_ButTheNoticeShowsOnlyItsEnd()
    {
        var page = new MenuDebugPage("Account");
        var notify = new MenuDebugNotificationManager(page);
        var token = "eyJhbGciOiJSUzI1NiJ9." + new string('x', 300) + ".tail";

        notify.NotifySecretCopied(token);

        Assert.Equal(token, Clipboard.Text);
        var notice = page.GetGroupByName("Notifications")!.Controls.OfType<LabelMenuDebugControl>().Single();
        Assert.Equal($"•••• tail ({token.Length} characters)", notice.Text);
        Assert.DoesNotContain("eyJ", notice.Text);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("short", "short")]
    [InlineData(null, "")]
    public void EveryCopyIsAcknowledged_AnEmptyOneIncluded(string? value, string shown)
    {
        var page = new MenuDebugPage("Page");
        var log = new List<LogMessage>();
        Log.Received += log.Add;
        try
        {
            new MenuDebugNotificationManager(page).NotifyAndCopyToClipboard(value!);
        }
        finally
        {
            Log.Received -= log.Add;
        }

        var notice = page.GetGroupByName("Notifications")!.Controls.OfType<LabelMenuDebugControl>().Single();
        Assert.Equal(("copied", shown), (notice.Name, notice.Text));
        Assert.Empty(log);
    }

    [Fact]
    public void ALongCopyIsShownCutToAHundred()
    {
        var page = new MenuDebugPage("Page");
        var value = new string('v', 150);
        new MenuDebugNotificationManager(page).NotifyAndCopyToClipboard(value);

        Assert.Equal(value, Clipboard.Text);
        var notice = page.GetGroupByName("Notifications")!.Controls.OfType<LabelMenuDebugControl>().Single();
        Assert.Equal(new string('v', 100) + "...", notice.Text);
    }

    [Fact]
    public void TheRestartPromptStaysAtTheTop_EvenAfterClearAll()
    {
        var page = new MenuDebugPage("Page");
        var notify = new MenuDebugNotificationManager(page);
        notify.NotifyInfo("hello");
        notify.NotifyRestartRequired("App Remote Config Changed.\nPlease restart the game.");
        notify.ClearAllNotifications();

        Assert.Equal(["info", "Restart REQUIRED"], page.GetGroupByName("Notifications")!.Controls.Select(c => c.Name));
        notify.NotifyInfo("");
        Assert.Equal(2, page.GetGroupByName("Notifications")!.Controls.Count);
    }

    [Fact]
    public void AnInfoWithADelayGoesAwayByItself()
    {
        var page = new MenuDebugPage("Page");
        new MenuDebugNotificationManager(page).NotifyInfo("brief", 4000);
        Assert.Equal(2, page.GetGroupByName("Notifications")!.Controls.Count);
        _host.Run(4.2);
        Assert.Empty(page.GetGroupByName("Notifications")!.Controls);
    }

    [Theory]
    [InlineData(19, "1234567890123456789")]
    [InlineData(20, "1234567890123456789...")]
    public void LongValuesAreCutForDisplay(int length, string shown) =>
        Assert.Equal(shown, StringHelper.StartString("12345678901234567890"[..length], 19, "..."));

    [Fact]
    public void PagesComeInPriorityOrder_AndOnlyForThePlatformApp()
    {
        BaseworkDebugComposer.Register(PlatformPages.All);
        var names = BaseworkDebugComposer
            .GetAllDebugAttrs(new FakeApp())
            .Select(page => page.DebugAttribute.TargetName);
        Assert.Empty(names);
        var comparer = BaseworkDebugPageAttribute.PriorityComparer;
        var high = new BaseworkDebugPageAttribute("A") { Priority = 1000 };
        var low = new BaseworkDebugPageAttribute("B") { Priority = -200 };
        Assert.Equal(
            (-1, 1, -1),
            (comparer.Compare(high, low), comparer.Compare(low, high), comparer.Compare(low, null))
        );
    }

    [Theory]
    [InlineData(61440, 86399)]
    [InlineData(86399, 90)]
    [InlineData(100, 120)]
    [InlineData(50000, 61440)]
    [InlineData(90, 120)]
    public void TheNextTokenLifetimeDoublesUpToADay(int from, int to) =>
        Assert.Equal(to, Identity.DebugPanels.AccountDebugPage.NextExpiration(from));

    [Theory]
    [InlineData(false, null, "head")]
    [InlineData(true, null, "head")]
    [InlineData(true, "", "")]
    [InlineData(true, "rc-2", "rc-2")]
    public void TheExperimentsPageOffersTheTokensRevisionTarget(bool hasToken, string? target, string offered)
    {
        var vars = target is null ? null : new Dictionary<string, string> { ["revision_target"] = target };
        var token = hasToken ? Tokens.Player(vars: vars) : null;
        Assert.Equal(offered, Config.DebugPanels.ExperimentsDebugPanel.GetRevisionTarget(token));
    }

    [Fact]
    public void AnOverlayWithoutAnAppHasNoPlatformTab_AndAnotherAppGetsAnEmptyTabOfItsName()
    {
        Corvane.DebugPanels.Utils.SyncContextHelper.Record();
        var composer = BaseworkDebugComposer.CreatePage(null)!;
        try
        {
            Assert.Equal(["Console"], composer.PagesDebugPanel.Pages.Select(p => p.PageName));
            Assert.Equal("BW DebugUIView (new)", composer.DebugUiView.Node.Name);
            BaseworkDebugComposer.CreatePage(composer, new FakeApp());
            Assert.Equal("BW DebugUIView", composer.DebugUiView.Node.Name);
            var tab = (INavigationDebugPage)composer.PagesDebugPanel.GetPageByName("FakeApp")!;
            Assert.Empty(tab.GetPageByName("FakeApp")!.GetGroupByName("Navigation")!.Controls);
            Assert.NotNull(composer.PagesDebugPanel.GetPageByName("Settings"));
        }
        finally
        {
            composer.Dispose();
        }
    }

    [Fact]
    public void APageThatFailsEndsTheComposition_LeavingTheEarlierPagesButNoSettingsTab()
    {
        Corvane.DebugPanels.Utils.SyncContextHelper.Record();
        BaseworkDebugComposer.Register(typeof(FirstPage), typeof(FailingPage), typeof(LastPage));
        var composer = BaseworkDebugComposer.CreatePage(null)!;
        try
        {
            BaseworkDebugComposer.CreatePage(composer, new PagedApp(), AdPlacement.Top);
            var tab = (INavigationDebugPage)composer.PagesDebugPanel.GetPageByName("PagedApp")!;
            Assert.NotNull(tab.GetPageByName("First")!.GetGroupByName("Composed"));
            Assert.Null(tab.GetPageByName("Last"));
            Assert.Null(composer.PagesDebugPanel.GetPageByName("Settings"));
            Assert.Equal("BW DebugUIView (new)", composer.DebugUiView.Node.Name);
        }
        finally
        {
            composer.Dispose();
        }
    }

    public static TheoryData<BaseworkAppDebugPage, string, string> PagesThatNeedTheApp =>
        new()
        {
            { new ConfigGroupDebugPanel(), "App Startup Config", "Failed to Load ConfigGroupDebugPanel; " },
            { new CustomLoginPage(), "Custom Login", "Failed to Load Custom Login; " },
        };

    [Theory]
    [MemberData(nameof(PagesThatNeedTheApp))]
    public void WithoutAnAppAPageThatNeedsOneSaysItFailedToLoad(BaseworkAppDebugPage page, string group, string failure)
    {
        var menu = new MenuDebugPage("Page");
        page.ComposePage(menu, null);

        var notices = menu.GetGroupByName("Notifications")!.Controls.OfType<LabelMenuDebugControl>();
        Assert.Equal(
            [("info", "BaseworkApp is null"), ("error", failure + "BaseworkApp is null")],
            notices.Select(notice => (notice.Name, notice.Text))
        );
        Assert.Empty(menu.GetGroupByName(group)!.Controls);
    }

    private sealed class FakeApp;

    private sealed class PagedApp;

    [BaseworkDebugPage(typeof(PagedApp), "First", Priority = 2)]
    private sealed class FirstPage : BaseworkDebugPage
    {
        public override void ComposePage(IMenuDebugPage page, object? target) => page.Group("Composed");
    }

    [BaseworkDebugPage(typeof(PagedApp), "Failing", Priority = 1)]
    private sealed class FailingPage : BaseworkDebugPage
    {
        public override void ComposePage(IMenuDebugPage page, object? target) =>
            throw new InvalidOperationException("broken page");
    }

    [BaseworkDebugPage(typeof(PagedApp), "Last")]
    private sealed class LastPage : BaseworkDebugPage
    {
        public override void ComposePage(IMenuDebugPage page, object? target) => page.Group("Composed");
    }
}
