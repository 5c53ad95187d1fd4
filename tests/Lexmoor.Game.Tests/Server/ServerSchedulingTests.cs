using Lexmoor.Backend;

namespace LexmoorSolitaire.Tests;

public sealed class ServerSchedulingTests
{
    // It moves the threads of the test run too, which only changes how they take turns.
    [Fact]
    public void EveryThreadRunsInBatches_AndTheThreadsItStartsAfter()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(ServerScheduling.TakeTurnsInBatches());
        Assert.True(ServerScheduling.InBatches());
        bool? started = null;
        var thread = new Thread(() => started = ServerScheduling.InBatches());
        thread.Start();
        thread.Join();
        Assert.True(started);
    }
}
