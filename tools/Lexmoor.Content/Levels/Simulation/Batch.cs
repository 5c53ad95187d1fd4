/*
 * Runs work over the items in parallel and returns the results in the order of the items, whatever
 * order they finish in. The work must therefore bear being called from several threads.
 */
namespace Lexmoor.Content;

/// <summary>Works through many levels on half of the processors, behind a progress bar.</summary>
internal static class Batch
{
    private const int BarWidth = 40;

    public static TResult[] Run<TItem, TResult>(string title, IReadOnlyList<TItem> items, Func<TItem, TResult> work)
    {
        var results = new TResult[items.Count];
        var gate = new Lock();
        var done = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.For(
            0,
            items.Count,
            options,
            index =>
            {
                // Each index writes only its own element, so this needs no lock; the counter and
                // the console line do.
                results[index] = work(items[index]);
                lock (gate)
                    ShowProgress(title, ++done, items.Count);
            }
        );
        Console.Error.WriteLine();
        return results;
    }

    private static void ShowProgress(string title, int done, int total)
    {
        var filled = done * BarWidth / total;
        // Draws only when the bar grows: with 400 items, at every tenth.
        if (filled > (done - 1) * BarWidth / total)
            Console.Error.Write($"\r{title} [{new string('#', filled).PadRight(BarWidth, '.')}] {done}/{total}");
    }
}
