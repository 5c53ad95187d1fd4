/*
 * Turns the command line into one immutable record. Parse queues the arguments and folds them
 * through Read, which returns a changed copy for each one and takes an option's value off the same
 * queue. Arguments that Read does not know go on to LaunchOptions, so the pilot accepts the game's
 * own switches as well. Defaults that depend on several options, and the check that there is
 * something to run, come only after the last argument has been read.
 */
using Lexmoor.Desktop;

namespace Lexmoor.Pilot;

/// <summary>The command line of the pilot.</summary>
internal sealed record PilotOptions
{
    /// <summary>
    /// Only text: a switch listed here works because Read has an arm for it, so the two must be
    /// changed together. Being a constant, it can only include LaunchOptions.Help while that is a
    /// constant too.
    /// </summary>
    public const string Help = $"""
        usage: Lexmoor.Pilot [options] SCRIPT      (- reads standard input)
               Lexmoor.Pilot --gallery DIR [--only WORD]...

          --gallery DIR  draw every view to a picture in DIR, and report the faults in them
          --inspect      the same without the pictures
          --only WORD    limit the gallery to the views whose name holds WORD
          --scale N      the gallery's pixels to a design unit
          --window       play in a real window, in real time
          --xdotool      the same, with the mouse and keys worked from outside by xdotool
          --height N     the window's height in pixels
          --seed N       seed the game's dice and the monkey (the gallery's are seeded with 1 unless told)
          --demo         run a small state machine instead of the game
          --offers       let limited-time offers open by themselves, which depends on the day of the week
          --events       let the calendar's live events start, which also depends on the day
          --verbose      show the whole log
          --known-faults FILE  do not fail on the faults of the screen that the file's lines match (regular
                         expressions; # starts a comment)
          --frame-faults-warn  print the faults of the screen that are found, but do not fail on them
          --no-frame-check  do not look at the screen for faults at all, as while the game's speed is measured
        {LaunchOptions.Help}

        Without --data the run starts from nothing, in a folder that is deleted afterwards.
        """;

    /// <summary>The gallery's dice unless --seed says otherwise, so that confetti and sparkles fall alike in every run
    /// and two galleries can be compared picture by picture.</summary>
    private const int GallerySeed = 1;

    /// <summary>
    /// Made once per process and shared by all instances, which is what lets UsesScratchFolder
    /// recognise it by comparing paths. The GUID keeps runs that overlap out of each other's data.
    /// This only builds the path; no folder is created here.
    /// </summary>
    private static readonly string ScratchFolder = Path.Combine(
        Path.GetTempPath(),
        $"lexmoor-pilot-{Guid.NewGuid():N}"
    );

    public LaunchOptions Launch { get; private init; } = new() { DataFolder = ScratchFolder };
    public string Script { get; private init; } = "";
    /// <summary>
    /// True for both --gallery and --inspect; the two differ only in whether GalleryFolder is set.
    /// </summary>
    public bool ShowsGallery { get; private init; }
    /// <summary>
    /// Null when no pictures are wanted. --inspect leaves it alone, so "--gallery out --inspect"
    /// still has the folder "out".
    /// </summary>
    public string? GalleryFolder { get; private init; }
    public IReadOnlyList<string> GalleryFilters { get; private init; } = [];
    /// <summary>
    /// Null unless --scale was given, so the reader of this value chooses the default.
    /// </summary>
    public float? GalleryScale { get; private init; }
    public bool Window { get; private init; }
    public bool Xdotool { get; private init; }
    public bool Demo { get; private init; }
    public bool Offers { get; private init; }
    public bool Events { get; private init; }
    public bool Verbose { get; private init; }
    /// <summary>
    /// Raw pattern text, not yet compiled. A second --known-faults replaces the list from the
    /// first, whereas each --only adds to GalleryFilters.
    /// </summary>
    public IReadOnlyList<string> KnownFaults { get; private init; } = [];
    public bool FrameFaultsWarnOnly { get; private init; }
    public bool NoFrameCheck { get; private init; }

    /// <summary>
    /// Tells a throwaway run from one on a folder that the user named, which must outlive the run.
    /// </summary>
    public bool UsesScratchFolder => Launch.DataFolder == ScratchFolder;

    /// <summary>The same run with the developer switch on, which also opens the built-in server's development routes.</summary>
    public PilotOptions WithDeveloperTools() => this with { Launch = Launch with { DeveloperTools = true } };

    /// <summary>
    /// Everything from the first "#" on is cut, so "Label .* overlaps # old" gives "Label .*
    /// overlaps", and a pattern cannot itself contain "#". Lines left empty are dropped, because an
    /// empty regular expression would match every fault. A missing file stops the run instead of
    /// counting as an empty list.
    /// </summary>
    private static string[] ReadPatterns(string path) =>
        File.Exists(path)
            ?
            [
                .. File.ReadAllLines(path)
                    .Select(line => line.Split('#')[0].Trim())
                    .Where(pattern => pattern.Length > 0),
            ]
            : throw LaunchException.BadArgument($"There is no file {path}.");

    public static PilotOptions Parse(IEnumerable<string> args)
    {
        // Starts from the defaults, so an option that is never named keeps its initial value.
        var options = new PilotOptions();
        // The loop has no step of its own: Read may dequeue more than the one argument it is
        // handed. With "--scale 2 play.txt" the first pass takes two entries and the second takes
        // the script.
        for (var rest = new Queue<string>(args); rest.Count > 0; )
            options = options.Read(rest.Dequeue(), rest);
        // Decided after the loop so that --seed counts wherever it stands, before or after
        // --gallery. A script run without --seed keeps a null seed.
        if (options.ShowsGallery && options.Launch.Seed is null)
            options = options with { Launch = options.Launch with { Seed = GallerySeed } };
        // A gallery or a request for help needs no script; anything else without one is refused.
        return options.Script.Length > 0 || options.ShowsGallery || options.Launch.WantsHelp
            ? options
            : throw LaunchException.BadArgument("Name a script, or - for standard input.");
    }

    /// <summary>
    /// The order of the arms matters. The script arm takes a lone "-" or a word without a leading
    /// dash, but only while no script is set; a second such word falls through to LaunchOptions, as
    /// does any unknown switch. The number arms throw on text that does not parse, and --scale and
    /// --height also on zero or less.
    /// </summary>
    private PilotOptions Read(string argument, Queue<string> rest) =>
        argument switch
        {
            "--gallery" => this with { ShowsGallery = true, GalleryFolder = LaunchOptions.TakeValue(argument, rest) },
            "--inspect" => this with { ShowsGallery = true },
            "--only" => this with { GalleryFilters = [.. GalleryFilters, LaunchOptions.TakeValue(argument, rest)] },
            "--scale" => float.TryParse(LaunchOptions.TakeValue(argument, rest), out var scale) && scale > 0
                ? this with
                {
                    GalleryScale = scale,
                }
                : throw LaunchException.BadArgument("--scale needs a positive number."),
            "--window" => this with { Window = true },
            "--xdotool" => this with { Window = true, Xdotool = true },
            "--height" => int.TryParse(LaunchOptions.TakeValue(argument, rest), out var height) && height > 0
                ? this with
                {
                    Launch = Launch with { WindowHeight = height },
                }
                : throw LaunchException.BadArgument("--height needs a positive whole number."),
            "--demo" => this with { Demo = true },
            "--offers" => this with { Offers = true },
            "--events" => this with { Events = true },
            "--verbose" => this with { Verbose = true },
            "--frame-faults-warn" => this with { FrameFaultsWarnOnly = true },
            "--no-frame-check" => this with { NoFrameCheck = true },
            "--known-faults" => this with { KnownFaults = ReadPatterns(LaunchOptions.TakeValue(argument, rest)) },
            "--seed" => int.TryParse(LaunchOptions.TakeValue(argument, rest), out var seed)
                ? this with
                {
                    Launch = Launch with { Seed = seed },
                }
                : throw LaunchException.BadArgument("--seed needs a whole number."),
            "-" or not ['-', ..] when Script.Length == 0 => this with { Script = argument },
            _ => this with { Launch = Launch.Read(argument, rest) },
        };
}
