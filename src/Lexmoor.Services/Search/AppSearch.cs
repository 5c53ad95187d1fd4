using System.Text;
using Motor;

namespace Lexmoor.Services;

/// <summary>
/// Makes the game findable by name and keywords in the desktop's application search, through a desktop entry in the
/// user's applications folder. Until the launcher has said where that folder is, as in tests and scripted runs, it does
/// nothing.
/// </summary>
public static class AppSearch
{
    private const string DefaultIdentifier = "lexmoor-solitaire";

    private static (string Folder, IReadOnlyList<string> Command)? _desktop;

    /// <summary>Where entries go, and the command that starts the game, as the launcher knows them.</summary>
    public static void UseDesktop(string applicationsFolder, IReadOnlyList<string> command) =>
        _desktop = (applicationsFolder, command);

    public static void AddSearchableItem(string description, IReadOnlyList<string> keywords) =>
        AddSearchableItem(DefaultIdentifier, description, description, keywords);

    public static void AddSearchableItem(iOSAppSearchAsset asset) =>
        AddSearchableItem(asset.Description, asset.Keywords);

    /// <summary>Writes the entry, unless it already reads the same; a failure only costs the search its entry.</summary>
    public static void AddSearchableItem(
        string identifier,
        string title,
        string description,
        IReadOnlyList<string> keywords
    )
    {
        if (_desktop is not var (folder, command))
            return;
        var path = Path.Combine(folder, identifier + ".desktop");
        var entry = DesktopEntry(title, description, keywords, command);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path) == entry)
                return;
            Directory.CreateDirectory(folder);
            var draft = path + ".new";
            File.WriteAllText(draft, entry);
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The game could not add itself to the application search ({e.Message}).");
        }
    }

    /// <summary>The text of a desktop entry that starts <paramref name="command"/>.</summary>
    public static string DesktopEntry(
        string title,
        string description,
        IReadOnlyList<string> keywords,
        IReadOnlyList<string> command
    )
    {
        var text = new StringBuilder()
            .Append("[Desktop Entry]\n")
            .Append("Type=Application\n")
            .Append("Name=")
            .Append(Value(title))
            .Append('\n')
            .Append("Comment=")
            .Append(Value(description))
            .Append('\n')
            .Append("Keywords=")
            .Append(string.Concat(keywords.Select(word => Value(word.Replace(";", "")) + ";")))
            .Append('\n')
            .Append("Exec=")
            .Append(Value(string.Join(' ', command.Select(Argument))))
            .Append('\n')
            .Append("Categories=Game;\n")
            .Append("Terminal=false\n");
        return text.ToString();
    }

    // An argument is quoted, with the four characters that quoting does not cover escaped, and a percent doubled so
    // that it is not read as a field code.
    private static string Argument(string argument)
    {
        var escaped = new StringBuilder("\"");
        foreach (var c in argument)
        {
            if (c is '"' or '`' or '$' or '\\')
                escaped.Append('\\');
            escaped.Append(c == '%' ? "%%" : c.ToString());
        }
        return escaped.Append('"').ToString();
    }

    // A string value keeps to one line, and its backslashes are escaped once more.
    private static string Value(string value) =>
        value.Replace("\\", "\\\\").Replace("\n", "\\n").Replace("\r", "\\r").Replace("\t", "\\t");
}
