/*
 * Maps the first argument to one command of the content tool and returns that command's exit code.
 * The table holds each command's name, arguments, summary and handler, and the same table feeds
 * the usage text, so a new entry is both runnable and listed.
 */
using Lexmoor.Content;

ContentCommand[] commands =
[
    new("words", "[scowl folder]", "Builds the four word lists from SCOWL.", WordListBuilder.Run),
    new("manifest", "", "Lists the shipped bundles in content/manifest.json.", _ => ManifestCommand.Write()),
    new("publish", "DIR MANIFEST BUNDLE...", "Makes bundles downloads from the backend in DIR.", PublishCommand.Run),
    new("levels", "", "Generates and calibrates all levels and ramps.", _ => LevelsCommand.Run()),
    new("layouts", "", "Draws the contact sheet of the layouts.", _ => ContactSheet.Write()),
    new("simulate", "[level id ...]", "Prints win rates and stars, and draws the curve.", SimulateCommand.Run),
    new("bot", "", "Prints how the ordinary player fares against the bot.", _ => BotCommand.Run()),
    new(
        "simulate-collections",
        "[runs] [tokens a level]",
        "Prints how many levels a set takes, and writes the odds of its boxes.",
        SimulateCollectionsCommand.Run
    ),
    new("check", "", "Validates all shipped content.", _ => ContentCheck.Run()),
    new("word-figures", "", "Prints the offensive and the most spoken words that hints offer.", OfferedWords.Print),
    new("word-tree", "", "Packs the earlier prototype's word tree from the word lists.", WordTreeCommand.Run),
    new(
        "daily-definitions",
        "[wordnet folder]",
        "Takes the daily words' definitions from WordNet, for a backend without it.",
        DailyDefinitions.Run
    ),
];

// The name must match exactly, case included, and the handler gets only the arguments after it. No
// arguments at all, or an unknown name, fall through to the usage text.
if (args is [var name, .. var rest] && Array.Find(commands, command => command.Name == name) is { } chosen)
    return chosen.Run(rest);

Console.Error.WriteLine("Usage: dotnet run --project tools/Lexmoor.Content -- <command>");
foreach (var command in commands)
    Console.Error.WriteLine($"  {$"{command.Name} {command.Arguments}", -28} {command.Summary}");
// Differs from the 1 that commands such as simulate return for failed content, so a script can
// tell a mistyped command from a failed one.
return 2;
