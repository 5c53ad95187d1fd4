using Lexmoor.Backend;

namespace LexmoorSolitaire.Tests;

public sealed class ServerSchedulingTests
{
    // It moves every thread of the test run, which takes them back as they were when it ends, so that the tests
    // beside it that wait on timers are woken as usual.
    [Fact]
    public void EveryThreadRunsInBatches_AndTheThreadsItStartsAfter()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            Assert.True(ServerScheduling.TakeTurnsInBatches());
            Assert.True(ServerScheduling.InBatches());
            bool? started = null;
            var thread = new Thread(() => started = ServerScheduling.InBatches());
            thread.Start();
            thread.Join();
            Assert.True(started);
        }
        finally
        {
            Assert.True(ServerScheduling.TakeTurnsAsUsual());
        }
        Assert.False(ServerScheduling.InBatches());
    }
}
