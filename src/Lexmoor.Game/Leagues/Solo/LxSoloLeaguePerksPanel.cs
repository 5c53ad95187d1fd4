/*
 * Builds seven perk cards and lays them out in a scrolling dialog; the constructor puts no
 * league's data into them.
 */
namespace LexmoorSolitaire;

/// <summary>The seven solo leagues side by side, with what first place in each earns.</summary>
public sealed class LxSoloLeaguePerksPanel : LxUILayerableDialog
{
    /// <summary>
    /// The scroll shows these in reverse, index 6 first and index 0 last, so code that fills them
    /// must go by index and not by position on screen.
    /// </summary>
    public readonly LxSoloLeaguePerkWidget[] WidgetsOrdered;

    public LxSoloLeaguePerksPanel()
    {
        WidgetsOrdered = [.. Enumerable.Range(0, 7).Select(_ => new LxSoloLeaguePerkWidget())];
        Layout(
            Kit.Dialog(
                DialogStyle.Tall,
                "League Perks",
                out CloseButton,
                Kit.Scroll(
                        out _,
                        WidgetsOrdered.Reverse().Select(widget => Kit.View(widget, out LxSoloLeaguePerkWidget _))
                    )
                    .Growing()
            )
        );
    }
}
