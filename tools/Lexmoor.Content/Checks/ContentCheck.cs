/*
 * Runs a fixed list of checks over the shipped content and turns whatever goes wrong into lines
 * that begin with the name of the check. One config manager is shared by the checks of a run and
 * loaded on first use. Problems come in three ways, as returned lines, as logged errors and as an
 * exception, and all three end up in one list. A check that fails therefore does not stop those
 * after it.
 */
using LexmoorSolitaire;
using Motor;

namespace Lexmoor.Content;

/// <summary>The "check" command: everything that must hold for the shipped content.</summary>
public static class ContentCheck
{
    private static readonly Check[] ConfigChecks =
    [
        new("document keys", _ => DocumentKeysCheck.Find()),
        new("documents load", DocumentsLoadCheck.Find),
        new("letters and words", LettersCheck.Find),
        new("economy", EconomyCheck.Find),
        new("catalogues", CataloguesCheck.Find),
        new("library", LibraryCheck.Find),
        new("daily words", DailyDefinitions.Find),
    ];

    /// <summary>
    /// Must stay below ConfigChecks: static fields are initialised in the order of the text, and
    /// the spread would otherwise meet a null array.
    /// </summary>
    private static readonly Check[] AllChecks =
    [
        .. ConfigChecks,
        new("asset keys", AssetKeysCheck.Find),
        new("levels", LevelsCheck.Find),
        new("tutorials", _ => TutorialsCheck.FindInShippedRamps()),
        new("prototype levels", PrototypeLevelsCheck.Find),
        new("offered words", OfferedWordsCheck.Find),
    ];

    /// <summary>
    /// The result serves as an exit code, 0 when nothing was found and 1 otherwise.
    /// </summary>
    public static int Run()
    {
        var problems = FindProblems(AllChecks);
        problems.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{AllChecks.Length} checks, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Checks the config documents alone, which is quick.</summary>
    public static List<string> FindConfigProblems() => FindProblems(ConfigChecks);

    private static List<string> FindProblems(Check[] checks)
    {
        // Loading waits until a check asks for the value inside Collect, so that errors in loading
        // become problems too. The Lazy keeps an exception from its factory, so a failed load is
        // not tried again but thrown anew for each check.
        var configs = new Lazy<LxConfigManager>(LxConfigManager.Load);
        return
        [
            .. checks.SelectMany(check =>
                Collect(() => check.Find(configs.Value)).Select(problem => $"{check.Name}: {problem}")
            ),
        ];
    }

    private static List<string> Collect(Func<IEnumerable<string>> check)
    {
        List<string> problems = [];
        Log.Received += OnLog;
        try
        {
            // Some checks are lazy and do their work only as they are enumerated, so the loop must
            // be inside the try and run while the log is being watched. Lines added before an
            // exception are kept.
            foreach (var problem in check())
                problems.Add(problem);
        }
        catch (Exception error)
        {
            // Trim removes the space that is left over when there is no inner exception.
            problems.Add($"{error.Message} {error.InnerException?.Message}".Trim());
        }
        finally
        {
            // Without this, the handler would go on adding the errors of later checks to the list
            // of this one.
            Log.Received -= OnLog;
        }
        return problems;

        void OnLog(LogMessage message)
        {
            if (message.IsError)
                problems.Add(message.Text);
        }
    }

    /// <summary>Yields a line for each problem. Anything that it throws, or logs as an error, is one too.</summary>
    private sealed record Check(string Name, Func<LxConfigManager, IEnumerable<string>> Find);
}
