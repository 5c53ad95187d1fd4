using Motor;

namespace Lexmoor.Services;

/// <summary>A page of help that ships with the game, in content/Resources/support.</summary>
public sealed record SupportPage(string Title, IReadOnlyList<SupportSection> Sections)
{
    /// <summary>The file's first line is the title; a line that starts with "# " opens a section.</summary>
    public static SupportPage Load(string name)
    {
        var text =
            Resources.LoadText($"support/{name}") ?? throw new FileNotFoundException($"No support page '{name}'.");
        var blocks = text.ReplaceLineEndings("\n").Split("\n# ", StringSplitOptions.TrimEntries);
        return new SupportPage(blocks[0], [.. blocks.Skip(1).Select(ParseSection)]);
    }

    private static SupportSection ParseSection(string block)
    {
        var lines = block.Split('\n');
        return new SupportSection(lines[0], string.Join(' ', lines.Skip(1)));
    }
}
