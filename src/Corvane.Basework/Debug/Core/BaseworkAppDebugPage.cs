using Corvane.DebugPanels;

namespace Corvane.Basework.DebugPanels;

/// <summary>The base of pages that work on the platform app: the app, the page and its notification area.</summary>
public abstract class BaseworkAppDebugPage : BaseworkDebugPage
{
    public IDebugNotificationManager Notify { get; private set; } = null!;
    public BaseworkApp? App { get; private set; }
    public IMenuDebugPage Page { get; private set; } = null!;
    public IServiceContext? AppAsServiceContext => App;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        Page = page;
        Notify = new MenuDebugNotificationManager(page);
        App = target switch
        {
            null => null,
            BaseworkApp app => app,
            _ => throw new ArgumentException($"A platform page needs the platform app, not {target.GetType().Name}."),
        };
        if (App is not null)
            return;
        try
        {
            Notify.NotifyInfo("BaseworkApp is null");
        }
        catch (Exception error)
        {
            Notify.NotifyError("Failed to Load BaseworkDebugAppPage; " + error.Message);
        }
    }

    /// <summary>The platform app, for a step that cannot go on without one: it fails, and the page reports it.</summary>
    protected BaseworkApp RequireApp() => App ?? throw new InvalidOperationException("BaseworkApp is null");

    /// <summary>A cancellation that ends a page's network call after the pages' time-out.</summary>
    protected static CancellationTokenSource Timeout() => new(BwDebugConstants.DEBUG_TASK_TIMEOUT);

    /// <summary>Runs a page's routine, reporting its failure in the notification area.</summary>
    protected void Run(Func<Task> routine, string failure) =>
        routine()
            .ContinueWith(
                task =>
                {
                    if (task.Exception?.GetBaseException() is { } error)
                        Notify.NotifyError(failure + error.Message);
                },
                TaskScheduler.FromCurrentSynchronizationContext()
            );
}
