/*
 * Drives the Facebook debug panel through a merge that fails, and checks where the failure ends
 * up. The panel fills a page, is given a stub resolver, and has its merge button clicked while the
 * headless host runs frames. The exception must reach the log, while the notification group shows
 * no label for it and keeps its Cancel button.
 */
using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class SocialLoginPageTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AResolutionThatFailsIsLeftToTheLoop_AndItsButtonsStay()
    {
        var page = new MenuDebugPage("Facebook Login");
        var social = new Corvane.Basework.Identity.DebugPanels.FacebookDebugPanel();
        social.ComposePage(page, null);
        social.ShowContentionResolverOptions(new FailingResolver(), "p1");
        var notices = page.GetGroupByName("Notifications")!;
        var logged = new List<LogMessage>();
        // The log event is static, so the finally block removes the handler even when a lookup or
        // click throws; otherwise it would go on collecting lines from later tests.
        Log.Received += logged.Add;
        try
        {
            _host.Step();
            notices.Controls.OfType<ButtonMenuDebugControl>().First(b => b.Name == "Merge Keep Remote").HandleClick();
            // The click only starts the merge. Running the loop for a while gives the failed task
            // time to surface in the log before the assertions read it.
            _host.Run(0.1);
        }
        finally
        {
            Log.Received -= logged.Add;
        }

        Assert.Contains(logged, line => line.Exception?.Message == "merge refused");
        Assert.DoesNotContain(notices.Controls.OfType<LabelMenuDebugControl>(), label => label.Text == "merge refused");
        Assert.Contains(notices.Controls, control => control.Name == "Cancel");
    }

    private sealed class FailingResolver : ISocialLoginContentionResolver
    {
        public ContentionActions ValidActions => ContentionActions.IsMergeable | ContentionActions.Cancel;
        public bool RemoteAccountExists => true;
        public IPlayerAccessToken? RemoteAccessToken => null;
        public IPlayerAccessToken? LocalAccessToken => null;

        /// <summary>
        /// Holds when all the requested bits are among the valid ones, so asking for a mergeable
        /// action together with Cancel succeeds.
        /// </summary>
        public bool IsActionValid(ContentionActions actions) => (ValidActions & actions) == actions;

        public void Cancel() { }

        public Task<MergeResult> MergeKeepLocal(CancellationToken cancellationToken = default) =>
            throw new InvalidOperationException("merge refused");

        /// <summary>
        /// Fails through the returned task, whereas MergeKeepLocal throws before it returns one.
        /// The test clicks the remote button and so takes the task path.
        /// </summary>
        public Task<MergeResult> MergeKeepRemote(CancellationToken cancellationToken = default) =>
            Task.FromException<MergeResult>(new InvalidOperationException("merge refused"));

        public Task<LinkResult> ForceLinkToLocal(CancellationToken cancellationToken = default) =>
            throw new NotSupportedException();

        public Task<LoginResult> LoginToRemote(CancellationToken cancellationToken = default) =>
            throw new NotSupportedException();

        public Task<LoginResult> CreateNewAccount(CancellationToken cancellationToken = default) =>
            throw new NotSupportedException();
    }
}
