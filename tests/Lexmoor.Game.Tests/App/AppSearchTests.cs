using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

public sealed class AppSearchTests
{
    [Fact]
    public void TheDesktopEntryNamesTheGameWithItsKeywordsAndStartsItFromAnyPath()
    {
        var entry = AppSearch.DesktopEntry(
            "Lexmoor Solitaire",
            "Lexmoor Solitaire",
            ["Word", "Lexmoor"],
            ["/opt/dot net/dotnet", "/home/a$b/100%/Lexmoor.Desktop.dll"]
        );

        Assert.Contains("\nName=Lexmoor Solitaire\n", entry);
        Assert.Contains("\nKeywords=Word;Lexmoor;\n", entry);
        // Quoted, with the dollar escaped for the command line and that backslash escaped again for the entry.
        Assert.Contains("\nExec=\"/opt/dot net/dotnet\" \"/home/a\\\\$b/100%%/Lexmoor.Desktop.dll\"\n", entry);
        Assert.StartsWith("[Desktop Entry]\nType=Application\n", entry);
    }
}
