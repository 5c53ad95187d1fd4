using System.Net;
using Lexmoor.Backend;
using Lexmoor.Backend.Testing;
using Xunit.Abstractions;

namespace LexmoorSolitaire.Tests;

/// <summary>What analytics uploads cost the other players of a backend.</summary>
[Collection(TimedTests.Name)]
public sealed class AnalyticsServerLoadTests(ITestOutputHelper output) : IDisposable
{
    private const int Rounds = 6;
    private const int Reads = 30;

    private readonly string _root = Directory.CreateTempSubdirectory("lexmoor-analytics-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // Four senders, each from an address of its own behind a proxy, post again as soon as they are answered (a little
    // later when refused), past what they may, into a table at its size, so that every batch taken is over it. The
    // reads are timed in rounds, with the senders paused and then posting.
    [Fact]
    public async Task AnalyticsAtTheirCapFromFourSenders_LeaveAnotherPlayersSaveReadsAsQuick()
    {
        var folder = Path.Combine(_root, "backend");
        var clock = new ServerOperationTests.MovableClock();
        await using var backend = BackendHost.Start(
            new BackendOptions(folder) { Database = TestDatabase.For(folder) },
            clock
        );
        await backend.Ready.WaitAsync(TimeSpan.FromSeconds(60));
        var cap = backend.Context.Settings.Analytics.MaxBytes;
        try
        {
            await ServerOperationTests.FillAnalyticsAsync(backend, cap);
            var reader = await ServerClient.LogInAsync(backend);
            Assert.Null(await reader.StoreSaveAsync("run", 1, new string('s', 20_000)));

            using var stop = new CancellationTokenSource();
            using var posting = new SemaphoreSlim(0);
            var (posted, refused, inFlight) = (0, 0, 0);
            var senders = Enumerable
                .Range(0, 4)
                .Select(sender =>
                    Task.Run(async () =>
                    {
                        for (var batch = 0; !stop.IsCancellationRequested; batch++)
                        {
                            await posting.WaitAsync(stop.Token).ConfigureAwait(false);
                            Interlocked.Increment(ref inFlight);
                            posting.Release();
                            var status = await ServerOperationTests.PostEventsAsync(
                                backend,
                                $"{sender}-{batch}",
                                20,
                                $"10.0.0.{sender}"
                            );
                            if (status == HttpStatusCode.OK)
                                Interlocked.Increment(ref posted);
                            else
                                Interlocked.Increment(ref refused);
                            Interlocked.Decrement(ref inFlight);
                            if (status != HttpStatusCode.OK)
                                await Task.Delay(10);
                        }
                    })
                )
                .ToList();

            List<double> idle = [];
            List<double> loaded = [];

            async Task IdleAsync()
            {
                // A batch still being answered would count against the reads taken alone.
                await ServerOperationTests.WaitUntilAsync(() => Volatile.Read(ref inFlight) == 0);
                idle.AddRange(await ServerOperationTests.TimeReadsAsync(reader, Reads));
            }

            async Task<List<double>> LoadedAsync()
            {
                var before = posted + refused;
                posting.Release(4);
                await ServerOperationTests.WaitUntilAsync(() => posted + refused >= before + 8);
                var times = await ServerOperationTests.TimeReadsAsync(reader, Reads);
                for (var sender = 0; sender < 4; sender++)
                    await posting.WaitAsync();
                return times;
            }

            // The route's code runs for the first time, and is compiled, in a round of its own; the senders then have
            // their share of ten seconds anew, so that the rounds timed see as many batches taken as they would have.
            await LoadedAsync();
            await ServerOperationTests.WaitUntilAsync(() => Volatile.Read(ref inFlight) == 0);
            var warming = posted;
            clock.Move(TimeSpan.FromSeconds(11));

            // Rounds alternate which half comes first, and each half waits for the other's batches to be answered, so
            // that what else the machine does at one moment, or what the senders still do, weighs on both alike.
            List<string> rounds = [];
            for (var round = 0; round < Rounds; round++)
            {
                if (round % 2 == 1)
                    await IdleAsync();
                var times = await LoadedAsync();
                loaded.AddRange(times);
                if (round % 2 == 0)
                    await IdleAsync();
                rounds.Add($"{Median(idle.GetRange(idle.Count - Reads, Reads)):0.00}/{Median(times):0.00}");
            }
            await stop.CancelAsync();
            await Task.WhenAll(senders).ContinueWith(_ => { }, TaskScheduler.Default);

            var (idleMedian, loadedMedian) = (Median(idle), Median(loaded));
            var report =
                $"A save read took {loadedMedian:0.00} ms at the median beside {posted - warming} batches taken and "
                + $"{refused} refused, against {idleMedian:0.00} ms idle (by round, idle/loaded: {string.Join(", ", rounds)}).";
            output.WriteLine(report);
            Assert.True(posted - warming >= 20, report);
            Assert.True(loadedMedian <= 2 * idleMedian + 0.5, report);
            await ServerOperationTests.WaitUntilAsync(() => ServerOperationTests.Usage(backend) <= cap);
            await reader.DisposeAsync();
        }
        finally
        {
            TestDatabase.Drop(folder);
        }
    }

    private static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }
}
