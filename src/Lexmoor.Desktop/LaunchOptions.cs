using Motor;

namespace Lexmoor.Desktop;

/// <summary>The command line of the game.</summary>
public sealed record LaunchOptions
{
    public const string Help = """
          --data DIR     keep the save and the built-in server's data in DIR
          --server URL   play on a shared server instead of the built-in one
          --database CS  keep the built-in server's rows on the PostgreSQL server of this connection string
          --offline      behave as if there were no network
          --dev          run as a development build, with the full log
          --dev-tools    open the developer tools with the back-quote key
          --prototype    play the earlier prototype, with a profile and account of its own
          --drawing HOW  draw with opengl, or on the processor; auto, the default, takes the processor
                         where OpenGL itself would draw in software
          --help         show this text
        """;

    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "LexmoorSolitaire"
        );

    public string DataFolder { get; init; } = DefaultDataFolder;
    public Uri? Server { get; init; }

    /// <summary>A PostgreSQL connection string for the built-in server's rows; null keeps them in the data folder.</summary>
    public string? Database { get; init; }
    public bool Offline { get; init; }
    public bool Development { get; init; }

    /// <summary>The developer switch: the debug overlay and the development routes. Off unless asked for.</summary>
    public bool DeveloperTools { get; init; }
    public bool WantsHelp { get; init; }

    /// <summary>Runs the earlier prototype in place of the game.</summary>
    public bool Prototype { get; init; }

    /// <summary>The folder this run keeps its data in: the prototype's lies inside the game's, apart from it.</summary>
    public string RunFolder => Prototype ? LexmoorPrototype.BootStrap.ProfileFolder(DataFolder) : DataFolder;

    /// <summary>What draws the window's frames.</summary>
    public WindowDrawing Drawing { get; init; }

    /// <summary>Seeds the game's dice. Only the pilot offers this.</summary>
    public int? Seed { get; init; }

    /// <summary>The window's height, if not as much as fits the display. Only the pilot offers this.</summary>
    public int? WindowHeight { get; init; }

    /// <exception cref="LaunchException">An argument is unknown or malformed.</exception>
    public static LaunchOptions Parse(IEnumerable<string> args)
    {
        var options = new LaunchOptions();
        for (var rest = new Queue<string>(args); rest.Count > 0; )
            options = options.Read(rest.Dequeue(), rest);
        return options;
    }

    /// <summary>Takes the value that an option needs from the arguments after it.</summary>
    public static string TakeValue(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && value.Length > 0 && !value.StartsWith("--")
            ? value
            : throw LaunchException.BadArgument($"{option} needs a value.");

    /// <summary>These options with one more applied.</summary>
    public LaunchOptions Read(string option, Queue<string> rest) =>
        option switch
        {
            "--data" => this with { DataFolder = TakeValue(option, rest) },
            "--server" => this with { Server = ParseServer(TakeValue(option, rest)) },
            "--database" => this with { Database = TakeValue(option, rest) },
            "--offline" => this with { Offline = true },
            "--dev" => this with { Development = true },
            "--dev-tools" => this with { DeveloperTools = true },
            "--prototype" => this with { Prototype = true },
            "--drawing" => this with { Drawing = ParseDrawing(TakeValue(option, rest)) },
            "--help" or "-h" => this with { WantsHelp = true },
            _ => throw LaunchException.BadArgument($"Unknown argument '{option}'."),
        };

    private static WindowDrawing ParseDrawing(string text) =>
        text switch
        {
            "auto" => WindowDrawing.Auto,
            "opengl" => WindowDrawing.OpenGl,
            "processor" => WindowDrawing.Processor,
            _ => throw LaunchException.BadArgument($"--drawing takes auto, opengl or processor, not '{text}'."),
        };

    private static Uri ParseServer(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var url)
        && (url.Scheme == "https" || (url.Scheme == "http" && url.IsLoopback))
            ? url
            : throw LaunchException.BadArgument(
                $"--server needs an https address, or an http one on this machine, not '{text}'."
            );
}
