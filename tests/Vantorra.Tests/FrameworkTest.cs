/*
 * Wraps each test in its own setup and teardown, since xUnit builds a new instance for every test
 * case. Messages reach _log through Record, and Lines and Errors filter that list afresh whenever
 * they are enumerated. Complete drives asynchronous work by running the host.
 */
namespace Vantorra.Tests;

/// <summary>Gives each test a fresh headless engine, an empty content folder and a record of the log.</summary>
public abstract class FrameworkTest : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("vantorra-");
    private readonly List<LogMessage> _log = [];

    protected FrameworkTest()
    {
        Host = new HeadlessHost(
            new RuntimeOptions
            {
                ContentFolder = Path.Combine(_scratch.FullName, "content"),
                DataFolder = _scratch.FullName,
            }
        );
        Log.Received += Record;
    }

    protected HeadlessHost Host { get; }

    protected IEnumerable<string> Lines => _log.Select(message => message.Text);

    protected IReadOnlyList<LogMessage> Messages => _log;

    protected IEnumerable<string> Errors => _log.Where(message => message.IsError).Select(message => message.Text);

    public void Dispose()
    {
        // Unsubscribing first keeps shutdown messages out of the log, and the host is closed
        // before its folder is deleted.
        Log.Received -= Record;
        Host.Dispose();
        TemporaryFolder.Remove(_scratch.FullName);
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames until the work is done, and rethrows what it threw.</summary>
    protected void Complete(Func<Task> work)
    {
        // Awaits in the work resume through this context while RunUntil runs frames, so it has to
        // be set before the work starts.
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        var task = work();
        Assert.True(Host.RunUntil(() => task.IsCompleted), "The task never completed.");
        // GetResult throws the original exception rather than an AggregateException.
        task.GetAwaiter().GetResult();
    }

    protected void AssertLogged(string part) => Assert.Contains(Lines, line => line.Contains(part));

    private void Record(LogMessage message)
    {
        lock (_log)
            _log.Add(message);
    }
}
