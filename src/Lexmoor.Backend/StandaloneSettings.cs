namespace Lexmoor.Backend;

/// <summary>The settings of a backend run alone, read the usual ways of a service.</summary>
public static class StandaloneSettings
{
    public const string DefaultUrls = "http://127.0.0.1:7480";
    public const int DefaultDrainGraceSeconds = 10;

    // The command line's names, as they were before the other sources; a setting by any other name is a mistake.
    private static readonly string[] Known =
    [
        "data",
        "urls",
        "database",
        "development",
        "instance",
        "drainGraceSeconds",
    ];

    /// <summary>Null when no data folder is given, or the command line names what is not a setting.</summary>
    /// <param name="variables">The environment; by default the process's own.</param>
    public static BackendOptions? Read(
        string[] args,
        string workingFolder,
        IReadOnlyDictionary<string, string>? variables = null
    )
    {
        if (CommandLine(args) is not { } commandLine)
            return null;
        variables ??= Environment
            .GetEnvironmentVariables()
            .Cast<System.Collections.DictionaryEntry>()
            .ToDictionary(entry => (string)entry.Key, entry => entry.Value as string ?? "");
        var environment =
            variables.GetValueOrDefault("DOTNET_ENVIRONMENT")
            ?? variables.GetValueOrDefault("ASPNETCORE_ENVIRONMENT")
            ?? "Production";
        var settings = new ConfigurationBuilder()
            .SetBasePath(workingFolder)
            .AddJsonFile("appsettings.json", optional: true)
            .AddJsonFile($"appsettings.{environment}.json", optional: true)
            .AddInMemoryCollection(Prefixed(variables, "ASPNETCORE_"))
            .AddInMemoryCollection(Prefixed(variables, "LEXMOOR_"))
            .AddCommandLine(commandLine)
            .Build();

        var data = settings["data"];
        if (string.IsNullOrWhiteSpace(data))
            return null;
        var options = new BackendOptions(data)
        {
            Urls = NonEmpty(settings["urls"]) ?? DefaultUrls,
            Database = NonEmpty(settings["database"]),
            Development = settings.GetValue("development", false),
            LogInfo = true,
            DrainGrace = TimeSpan.FromSeconds(
                Math.Max(0, settings.GetValue("drainGraceSeconds", (double)DefaultDrainGraceSeconds))
            ),
        };
        return NonEmpty(settings["instance"]) is { } instance ? options with { Instance = instance } : options;
    }

    // "--development" alone switches it on, as before; every other name takes a value, after a space or "=".
    private static string[]? CommandLine(string[] args)
    {
        var read = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            var name = arg.TrimStart('-', '/').Split('=')[0];
            if (
                !arg.StartsWith("--", StringComparison.Ordinal)
                || !Known.Contains(name, StringComparer.OrdinalIgnoreCase)
            )
                return null;
            if (arg.Contains('=', StringComparison.Ordinal))
                read.Add(arg);
            else if (name.Equals("development", StringComparison.OrdinalIgnoreCase))
                read.Add("--development=true");
            else if (i + 1 < args.Length)
                read.AddRange(arg, args[++i]);
            else
                return null;
        }
        return [.. read];
    }

    private static string? NonEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;

    // As the environment's usual reading: the prefix goes, and "__" separates the parts of a name.
    private static IEnumerable<KeyValuePair<string, string?>> Prefixed(
        IReadOnlyDictionary<string, string> variables,
        string prefix
    ) =>
        variables
            .Where(variable => variable.Key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .Select(variable =>
                KeyValuePair.Create(
                    variable.Key[prefix.Length..].Replace("__", ":", StringComparison.Ordinal),
                    (string?)variable.Value
                )
            );
}
