/*
 * Checks the in-game Lost Words panel and its single slot widget. A slot has a face for a found
 * word and one for a word not found, and the tests read what is visible on it as a short list of
 * words. They cover the whole panel first, then one widget whose faces are updated in turn.
 */
namespace LexmoorSolitaire.Tests;

public sealed class LostWordsPanelTests : AppTest
{
    [Fact]
    public void EverySlotShowsOneFaceAndSlotsPastTheLevelsWordsAreOpen()
    {
        var panel = new LxInGameLostWordsPanel();
        Stage.Root.AddChild(panel.Node);
        panel.Show(["MEADOW", "FERN"], ["FERN"]);
        Host.Step();

        var slots = panel.LostWordWidgets.Select(Shown).ToList();
        // Two words fill the first two slots, and the third shows an empty label with the open
        // mark.
        Assert.Equal(
            [
                ["MEADOW"],
                ["FERN", "found"],
                ["", "open"],
            ],
            slots
        );
        Assert.True(panel.LostWordWidgets.All(widget => widget.Node.ActiveInHierarchy));
        Assert.Contains("Win the level to keep what you found!", Texts(panel.Node));
    }

    [Fact]
    public void AWordShownOnOneFaceLeavesTheOtherFaceAsItWas()
    {
        var widget = new LxInGameLostWordWidget();
        Stage.Root.AddChild(widget.Node);
        // Both faces get a word in turn, and only the one updated last may show.
        widget.UpdateLabel(found: true, "FERN");
        widget.UpdateLabel(found: false, "MEADOW");
        Assert.Equal(["MEADOW"], Shown(widget));

        // An empty word brings out the open mark on the face for words not found, while the found
        // face keeps its tick.
        widget.UpdateLabel(found: false, "");
        Assert.Equal(["", "open"], Shown(widget));
        widget.UpdateLabel(found: true, "");
        Assert.Equal(["", "found"], Shown(widget));
        // Giving the first face a word again must clear its open mark, and switching to the other
        // must hide it.
        widget.UpdateLabel(found: false, "MEADOW");
        widget.UpdateLabel(found: true, "FERN");
        Assert.Equal(["FERN", "found"], Shown(widget));
    }

    // The visible label's text, then "found" for the tick and "open" for the mark of a slot without a word.
    private static List<string> Shown(LxInGameLostWordWidget widget)
    {
        // Inactive images are left out, so an icon counts only while its face is showing.
        var icons = widget.Node.GetAllInChildren<Image>(includeInactive: false).Select(image => image.Sprite).ToList();
        return
        [
            .. Texts(widget.Node),
            .. icons.Contains(Art.Check) ? ["found"] : Array.Empty<string>(),
            .. icons.Contains(Art.Quill) ? ["open"] : Array.Empty<string>(),
        ];
    }

    private static List<string> Texts(Node node) =>
        [.. node.GetAllInChildren<Label>(includeInactive: false).Select(label => label.PlainText)];
}
