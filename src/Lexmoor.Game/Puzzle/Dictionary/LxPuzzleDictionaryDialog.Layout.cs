/*
 * Builds the dictionary dialog's node tree and fills the readonly fields that the other half of
 * the class works with. The upper area stacks four sections, of which ShowSections later picks the
 * visible ones; the lost-words and daily-word panels sit below. Sections and panels start hidden,
 * so the dialog shows only its frame until the state that drives it has decided what to display.
 */
namespace LexmoorSolitaire;

public sealed partial class LxPuzzleDictionaryDialog
{
    /// <summary>
    /// The out arguments assign readonly fields, which C# allows only directly in the constructor,
    /// so those calls cannot simply be moved to a helper method. The sections appear on screen in
    /// the order written here, which differs from the order of the enum.
    /// </summary>
    public LxPuzzleDictionaryDialog()
    {
        Layout(
            Kit.TapArea(out FullscreenCloseButton),
            Kit.Dialog(
                DialogStyle.Wide with
                {
                    Ribbon = Tone.Blue,
                },
                "Dictionary",
                out QuitButton,
                // A failed lookup leaves the pending line showing under the message that says so.
                Kit.Box(
                    864,
                    620,
                    Plain
                        .Column(
                            Part(
                                Section.NoWords,
                                Kit.EmptyState(
                                    "Spell a word, and its meaning will appear here.",
                                    TextStyle.Body,
                                    Art.Dictionary
                                )
                            ),
                            Part(
                                Section.NoResults,
                                Kit.EmptyState(
                                    "The dictionary is out of reach just now. Please try again later.",
                                    TextStyle.Body,
                                    Art.NoWifi
                                )
                            ),
                            Part(
                                Section.PendingResults,
                                Kit.Column(Kit.Spinner().Tinted(Tone.Plum.Main), Kit.Text("Looking it up..."))
                            ),
                            Part(
                                Section.Results,
                                Kit.Panel(Kit.List(out Definition)).Padded(36).Growing(),
                                Kit.View(new PageTurner(Kit.Text(out _wordTitle, TextStyle.Heading)), out Pages)
                            )
                        )
                        .Stretched()
                ),
                Kit.View(out LostWordsPanel).Hidden(),
                Kit.View(out DailyWordPanel).Hidden()
            )
        );
        // Has to follow Layout, because Kit.List assigns Definition there and the row templates
        // are attached to that list.
        DefineRows();
    }

    // The defined word's own gold, warmer than the theme's candlelight.
    private static readonly Color WordGold = Color.FromHex("#FFCE00");

    /// <summary>The word in large gold letters, over one row for each of its senses.</summary>
    private void DefineRows() =>
        Definition
            .Row(
                () => Kit.Text("", TextStyle.Accent.Left with { Size = 60, Color = WordGold }),
                (line, node) => node.Get<Label>()!.Text = line.Text,
                when: line => line.IsWord
            )
            .Row(
                () => Kit.Text("", TextStyle.LightBody.Left with { Size = 38 }),
                (line, node) => node.Get<Label>()!.Text = line.Text
            );

    /// <summary>
    /// Stores the column under the section's enum value, the index that ShowSections and IsShowing
    /// use, so the order of the calls does not matter. A fifth section would also need a larger
    /// _sections array.
    /// </summary>
    private Node Part(Section section, params Node[] content) =>
        _sections[(int)section] = Kit.Column(content).Growing().Hidden();
}
