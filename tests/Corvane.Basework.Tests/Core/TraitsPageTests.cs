/*
 * Composes the traits debug page twice in a running client and checks what it shows when the
 * second lookup answers null. The client gets a segments service that passes its work to the real
 * one but takes lookup answers from a queue filled beforehand. The test owns that queue, so it can
 * also tell how many lookups were made.
 */
using Corvane.Basework.DebugPanels;
using Corvane.Basework.Segments.DebugPanels;
using Corvane.DebugPanels;

namespace Corvane.Basework.Tests;

public sealed class TraitsPageTests : IDisposable
{
    private readonly PlatformFixture _platform = new();
    private readonly Queue<DebugTraitsResult?> _replies = new();

    public void Dispose() => _platform.Dispose();

    [Fact]
    public void AFetchWithoutAReplyIsAnError_AndTheOverridesStayAsTheLastReplySaid()
    {
        var services = new ServiceFactory<IServiceContext>(BaseworkApp.DefaultServiceFactory);
        // Creates the real service from the default factory. Asking the new factory would lead
        // back to this registration.
        services.Add<ISegmentsService>(c => new Replies(
            (ISegmentsService)BaseworkApp.DefaultServiceFactory.Create(typeof(ISegmentsService), c),
            _replies
        ));
        _replies.Enqueue(new([], Copy: true));
        _replies.Enqueue(null);
        var app = _platform.StartClient(services: services);
        var page = new TraitsDebugPanel();
        page.ComposePage(new MenuDebugPage("Traits"), app);
        // Gives the client time to finish the fetch before the page is composed again.
        _platform.Host.Run(0.5);

        // Composed again, the page fetches again, and this time the lookup answers nothing.
        var menu = new MenuDebugPage("Traits");
        page.ComposePage(menu, app);
        _platform.Host.Run(0.5);

        // Follows from Copy: true in the first reply. The empty second reply must not reset it.
        Assert.Contains("Disable Trait Overrides", menu.GetGroupByName("General")!.Controls.Select(c => c.Name));
        Assert.Contains(
            "Debug Get Traits Exception: The traits lookup gave no reply.",
            menu.GetGroupByName("Notifications")!.Controls.OfType<LabelMenuDebugControl>().Select(label => label.Text)
        );
        // Both replies were taken, so composing the page a second time did fetch again.
        Assert.Empty(_replies);
    }

    private sealed class Replies(ISegmentsService real, Queue<DebugTraitsResult?> replies)
        : ISegmentsService,
            IDebugTraitsLookupEndpoint
    {
        public event Action<ISegmentsService.SegmentsChangeContext>? SegmentsChanged
        {
            add => real.SegmentsChanged += value;
            remove => real.SegmentsChanged -= value;
        }

        public Segment[] Segments => real.Segments;
        public string ReadyEndPoint => real.ReadyEndPoint;

        public void NotifyUsingSegments(Segment[] segments, ISegmentsService.SegmentsChangeContext context) =>
            real.NotifyUsingSegments(segments, context);

        public void Initialize(IServiceContext context) => real.Initialize(context);

        /// <summary>
        /// The null-forgiving mark lets a queued null through as a finished task with no result. A
        /// third lookup would throw, because Dequeue fails on an empty queue.
        /// </summary>
        public Task<DebugTraitsResult> DebugTraitsLookup(CancellationToken cancellationToken = default) =>
            Task.FromResult(replies.Dequeue()!);
    }
}
