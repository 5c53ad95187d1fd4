/*
 * Drives SqliteDatabase through TransactAsync, where one delegate is one turn, and checks how
 * turns are ordered, kept apart and rolled back. The constructor makes a database in a fresh
 * temporary folder with a single table, whose primary key lets a test provoke a failure by
 * inserting an id twice. Tests that need turns to pile up park one turn on an event, ask for more
 * while it is held, then release it. xUnit builds a new instance for each test, so no rows pass
 * between tests.
 */
using Lexmoor.Backend;

namespace Corvane.Basework.Tests;

/// <summary>The embedded database's turns, one at a time whichever thread takes them, and with each text of SQL compiled once.</summary>
public sealed class DatabaseTurnTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lexmoor-turns-").FullName;
    private readonly SqliteDatabase _db;

    public DatabaseTurnTests()
    {
        _db = new SqliteDatabase(_folder);
        // Blocks because a constructor cannot await. The table is committed before a test body
        // starts.
        _db.TransactAsync(db => db.Execute("CREATE TABLE items (id INTEGER PRIMARY KEY, name TEXT NOT NULL)"))
            .GetAwaiter()
            .GetResult();
    }

    public void Dispose()
    {
        // Comes before the delete, since an open database file can keep its folder from being
        // removed. One test has already disposed the database itself, so a second Dispose must do
        // no harm.
        _db.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private const string Insert = "INSERT INTO items VALUES (@id, @name)";
    private const string NameOf = "SELECT name FROM items WHERE id = @id";

    [Fact]
    public async Task AKeptStatementTakesEachCallsValuesAndOutlivesAFailure()
    {
        // Both calls pass the same SQL text, so the second must bind its own values over those of
        // the first.
        await _db.TransactAsync(db =>
            db.Execute(Insert, new { id = 1, name = "one" }) + db.Execute(Insert, new { id = 2, name = "two" })
        );

        // The second insert breaks the key: its transaction, the first insert with it, is rolled back.
        await Assert.ThrowsAnyAsync<Exception>(() =>
            _db.TransactAsync(db =>
                db.Execute(Insert, new { id = 3, name = "three" }) + db.Execute(Insert, new { id = 1, name = "again" })
            )
        );
        // Uses the same text right after the failure: a statement left in mid-run, or still bound
        // to old values, would fail here or write the wrong row.
        await _db.TransactAsync(db => db.Execute(Insert, new { id = 4, name = "four" }));

        var names = await _db.TransactAsync(db =>
            new[] { 1, 2, 3, 4 }.Select(id => db.Find<string>(NameOf, new { id })).ToArray()
        );
        Assert.Equal<string?[]>(["one", "two", null, "four"], names);
        // The same text inside a reading of its own rows.
        var nested = await _db.TransactAsync(db =>
            db.Query<long>("SELECT id FROM items ORDER BY id")
                .Select(id => db.Find<string>(NameOf, new { id }))
                .ToArray()
        );
        // The outer query yields 1, 2 and 4, as the rolled back 3 left no row, hence three names
        // and no null.
        Assert.Equal<string?[]>(["one", "two", "four"], nested);
    }

    [Fact]
    public async Task TurnsNeverOverlapAndEachFailsAlone()
    {
        // The name column serves as a counter kept as text, starting at 0.
        await _db.TransactAsync(db => db.Execute(Insert, new { id = 1, name = "0" }));
        var turns = Enumerable
            .Range(0, 200)
            .Select(i =>
                Task.Run(() =>
                    _db.TransactAsync<int>(db =>
                    {
                        // The read and the write are separate statements, so two overlapping turns
                        // could read the same count and lose an increment.
                        var count = int.Parse(db.Find<string>(NameOf, new { id = 1 })!);
                        db.Execute("UPDATE items SET name = @name WHERE id = 1", new { name = (count + 1).ToString() });
                        // Throws only after the update, so the right total also depends on the
                        // rollback. It fails for i = 0, 10, ... 190, which is 20 turns, and leaves
                        // 200 - 20 = 180 increments.
                        return i % 10 == 0 ? throw new InvalidOperationException("no") : count;
                    })
                )
            )
            .ToArray();

        var failed = 0;
        // Recording the exception lets the loop go on past a failed turn. A failure of another
        // type counts as 0 and would make the total fall short of 20.
        foreach (var turn in turns)
            failed += await Record.ExceptionAsync(() => turn) is InvalidOperationException ? 1 : 0;
        Assert.Equal(20, failed);
        Assert.Equal("180", await _db.TransactAsync(db => db.Find<string>(NameOf, new { id = 1 })));
    }

    [Fact]
    public async Task TurnsCommittedTogetherKeepTheirChangesWhenAnotherUndoesTheWholeTransaction()
    {
        // A trigger that rolls back the whole transaction, not just the statement or the turn's savepoint.
        await _db.TransactAsync(db =>
            db.Execute(
                "CREATE TRIGGER poison BEFORE INSERT ON items WHEN new.name = 'poison' BEGIN SELECT RAISE(ROLLBACK, 'poison'); END"
            )
        );
        var (started, release) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        // A caller who finds nobody taking turns takes its own on its thread, so the one that holds the others up
        // waits on a thread of its own.
        var busy = Task.Run(() =>
            _db.TransactAsync(_ =>
            {
                // Tells the test that this turn now holds the database.
                started.Set();
                // The limit keeps a broken test from hanging. On a timeout Wait returns false,
                // which the assertion on busy then reports.
                return release.Wait(TimeSpan.FromSeconds(10));
            })
        );
        // Without this wait the inserts below could find no turn running and be taken one by one,
        // and so never share a transaction.
        started.Wait();
        var before = _db.TransactAsync(db => db.Execute(Insert, new { id = 1, name = "one" }));
        var poison = _db.TransactAsync(db => db.Execute(Insert, new { id = 2, name = "poison" }));
        var after = _db.TransactAsync(db => db.Execute(Insert, new { id = 3, name = "three" }));
        release.Set();

        Assert.True(await busy);
        // The rollback raised by the middle turn takes the first insert's row with it, yet both
        // neighbours must still answer one changed row.
        Assert.Equal((1, 1), (await before, await after));
        await Assert.ThrowsAnyAsync<Exception>(() => poison);
        // Reads the rows back, since the counts alone would not show that the changes were kept.
        Assert.Equal([1L, 3L], await _db.TransactAsync(db => db.Query<long>("SELECT id FROM items ORDER BY id")));
    }

    [Fact]
    public async Task ACallerTakesItsOwnTurnAtOnceAndLeavesTheTurnsThatCameMeanwhileToAnotherThread()
    {
        var own = _db.TransactAsync(_ => Environment.CurrentManagedThreadId);
        // Checked before any await: the task must be complete by the time the call returns.
        Assert.True(own.IsCompletedSuccessfully);
        Assert.Equal(Environment.CurrentManagedThreadId, await own);

        // The caller who took turns is answered after its own commit, while a slow turn that came meanwhile still runs.
        var (started, release, later) = (
            new ManualResetEventSlim(),
            new ManualResetEventSlim(),
            new ManualResetEventSlim()
        );
        var first = Task.Run(() =>
            _db.TransactAsync(_ =>
            {
                started.Set();
                release.Wait();
                return 1;
            })
        );
        started.Wait();
        // Asked while the first turn is held, so it has to queue. It then waits for an event that
        // is set only after the first caller has been answered.
        var slow = _db.TransactAsync(_ => later.Wait(TimeSpan.FromSeconds(10)));
        release.Set();
        // Five seconds is less than the ten for which the slow turn can wait. If the first caller
        // had to see the slow turn through, this would time out.
        Assert.Equal(1, await first.WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.False(slow.IsCompleted);
        later.Set();
        Assert.True(await slow);
    }

    [Fact]
    public async Task TurnsAskedBeforeDisposalRunAndNoneAfter()
    {
        var (started, release) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        var slow = Task.Run(() =>
            _db.TransactAsync(_ =>
            {
                started.Set();
                release.Wait();
                return 1;
            })
        );
        started.Wait();
        var queued = _db.TransactAsync(db => db.Execute(Insert, new { id = 5, name = "five" }));
        // Runs on another thread so that this one can go on to release the held turn, even if
        // Dispose waits for it.
        var disposing = Task.Run(_db.Dispose);
        release.Set();
        await disposing;

        Assert.Equal((1, 1), (await slow, await queued));
        await Assert.ThrowsAsync<ObjectDisposedException>(() => _db.TransactAsync(_ => 0));
    }

    /// <summary>
    /// SQLite reads a negative cache_size as KiB and a positive one as pages, so 512 kilobytes
    /// shows as -512. With null the connection reports -2000.
    /// </summary>
    [Theory]
    [InlineData(null, -2000)]
    [InlineData(512, -512)]
    public async Task TheConnectionKeepsAsMuchOfTheFileAsItIsAllowed(int? kilobytes, long expected)
    {
        var folder = Directory.CreateTempSubdirectory("lexmoor-cache-").FullName;
        try
        {
            // Declared inside the try, so the database is closed before the finally block deletes
            // its folder.
            using var db = new SqliteDatabase(folder, kilobytes);
            Assert.Equal(expected, await db.TransactAsync(turn => turn.Find<long>("PRAGMA cache_size")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
