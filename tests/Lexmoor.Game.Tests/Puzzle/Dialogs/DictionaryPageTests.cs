/*
 * Shows one word in the puzzle dictionary and checks its style and that a line break in the
 * meaning splits it into separate labels.
 */
namespace LexmoorSolitaire.Tests;

public sealed class DictionaryPageTests : AppTest
{
    [Fact]
    public void APageShowsItsWordInLargeBoldGoldBesideItsSenses()
    {
        var dialog = new LxPuzzleDictionaryDialog();
        Stage.Root.AddChild(dialog.Node);
        dialog.ShowSections(LxPuzzleDictionaryDialog.Section.Results);
        dialog.ShowWord("FERN", "a flowerless plant\na green shade", 0, 1);
        Host.Run(0.5);

        // Keyed by text, so two visible labels with the same text would throw. Ordinal order puts
        // the capitals of "FERN" first.
        var rows = dialog
            .Definition.Node.GetAllInChildren<Label>(includeInactive: false)
            .ToDictionary(label => label.PlainText, label => (label.FontSize, label.Weight, label.Color));
        Assert.Equal((60f, FontWeight.Bold, Color.FromHex("#FFCE00")), rows["FERN"]);
        Assert.Equal(["FERN", "a flowerless plant", "a green shade"], rows.Keys.Order(StringComparer.Ordinal));
    }
}
