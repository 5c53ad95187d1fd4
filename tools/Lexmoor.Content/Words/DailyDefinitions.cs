/*
 * Produces the text file of daily word definitions that the backend keeps among its sources, and
 * reports the words it lacks. Run takes the word list from the content folder, looks the words up
 * in WordNet through DefinitionService and rewrites the file under the licence header. Find asks
 * the same service which daily words stay undefined without WordNet, and its messages send the
 * reader back to Run's command.
 */
using System.Text.Json.Nodes;
using Lexmoor.Backend;
using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>
/// Writes the definitions of the daily words beside the backend's glossary. WordNet is downloaded rather than shipped,
/// and without it the daily word, whose dialog shows what the word means, would have no definition.
/// </summary>
internal static class DailyDefinitions
{
    // The licence asks for its notice on every copy of the database, and this file is a part of it.
    private const string Header = """
        WordNet's definitions of the daily words, for a backend without WordNet; made by the content tool's
        daily-definitions command from content/Config/daily_word.json. They are taken from WordNet 3.1, under its licence:

        WordNet Release 3.0

        This software and database is being provided to you, the LICENSEE, by
        Princeton University under the following license.  By obtaining, using
        and/or copying this software and database, you agree that you have
        read, understood, and will comply with these terms and conditions.:

        Permission to use, copy, modify and distribute this software and
        database and its documentation for any purpose and without fee or
        royalty is hereby granted, provided that you agree to comply with
        the following copyright notice and statements, including the disclaimer,
        and that the same appear on ALL copies of the software, database and
        documentation, including modifications that you make for internal
        use or for distribution.

        WordNet 3.0 Copyright 2006 by Princeton University.  All rights reserved.

        THIS SOFTWARE AND DATABASE IS PROVIDED "AS IS" AND PRINCETON
        UNIVERSITY MAKES NO REPRESENTATIONS OR WARRANTIES, EXPRESS OR
        IMPLIED.  BY WAY OF EXAMPLE, BUT NOT LIMITATION, PRINCETON
        UNIVERSITY MAKES NO REPRESENTATIONS OR WARRANTIES OF MERCHANT-
        ABILITY OR FITNESS FOR ANY PARTICULAR PURPOSE OR THAT THE USE
        OF THE LICENSED SOFTWARE, DATABASE OR DOCUMENTATION WILL NOT
        INFRINGE ANY THIRD PARTY PATENTS, COPYRIGHTS, TRADEMARKS OR
        OTHER RIGHTS.

        The name of Princeton University or Princeton may not be used in
        advertising or publicity pertaining to distribution of the software
        and/or database.  Title to copyright in this software, database and
        any associated documentation shall at all times remain with
        Princeton University and LICENSEE agrees to preserve same.
        """;

    /// <summary>The daily words that a backend without WordNet could not define.</summary>
    public static IEnumerable<string> Find(LxConfigManager configs) =>
        DefinitionService
            .UndefinedWithoutWordNet(configs.GetDailyWordConfig().DailyWordList)
            .Select(word => $"{word} has no definition without WordNet; run the daily-definitions command");

    /// <summary>
    /// Returns 1 if WordNet cannot be opened and 0 once the file is written, even when some words
    /// stayed undefined.
    /// </summary>
    public static int Run(string[] args)
    {
        // The folder is optional: without an argument null is passed on. This comes first, so a
        // failure leaves the existing file as it was.
        if (WordNet.TryOpen(args.FirstOrDefault(), Console.Error.WriteLine) is not { } wordNet)
        {
            Console.Error.WriteLine("WordNet was not found: run tools/fetch-wordnet.sh, or name its folder.");
            return 1;
        }
        // Read as plain JSON, so Run needs no LxConfigManager. A missing DailyWordList or an entry
        // that is not a string throws before anything is written.
        var config = JsonNode.Parse(File.ReadAllText(Repository.Content("Config", "daily_word.json")))!;
        var words = config["DailyWordList"]!.AsArray().Select(word => word!.GetValue<string>()).ToList();
        // Made into a list here so that the lookups finish before the file is touched, and so that
        // the lines can be counted below.
        var lines = DefinitionService.DailyWordLines(wordNet, words).ToList();
        var path = Path.Combine(
            Repository.Root,
            "src",
            "Lexmoor.Backend",
            "Definitions",
            DefinitionService.DailyWordsFile
        );
        // Replaces the whole file. Each header line gets a "# " in front to set the licence apart
        // from the definitions; TrimEnd turns blank lines into a bare "#" and drops the carriage
        // return that Split leaves if the source has Windows line ends.
        File.WriteAllLines(path, [.. Header.Split('\n').Select(line => $"# {line}".TrimEnd()), .. lines]);
        // The first number leaves out the header, so a gap between the two shows how many words
        // WordNet could not define.
        Console.WriteLine(
            $"{lines.Count} of {words.Count} daily words defined in {Path.GetRelativePath(Repository.Root, path)}"
        );
        return 0;
    }
}
