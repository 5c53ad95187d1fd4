/*
 * Pictures the three-offer dialog in three themes, and its home button in one. Look gives a theme
 * its dialog id, tone, title and emblem, while Fill takes the offers, products and prices from the
 * running game's configs, so the app has to be up before a fill runs.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>The three-offer event's dialog in each theme, one offer taken, and its home button.</summary>
internal sealed class ThreeOfferExhibits : IExhibitSet
{
    /// <summary>
    /// Each pair holds a theme for Look and a config id for Fill. Fiesta borrows the lantern
    /// offers, so it differs from lantern only in its look. Look has no arm for "lantern": that
    /// name, like any unknown one, falls to the default.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            .. new[] { ("lantern", "three_lantern"), ("library", "three_library"), ("fiesta", "three_lantern") }.Select(
                theme =>
                    Exhibit.View(
                        $"three-offers-{theme.Item1}",
                        () => new LxHomeThreeSkusDialog(Look(theme.Item1)),
                        dialog => Fill(dialog, theme.Item2)
                    )
            ),
            Exhibit.View(
                "three-offers-button",
                () => new LxHomeThreeSkusWidget(Look("lantern")),
                widget => widget.SetExpirationTime(LxApp.Instance.ServerTime.UtcNowAlwaysAvailable.AddHours(40))
            ),
        ];

    /// <summary>The looks that the shipped content chunks name.</summary>
    private static ThreeOfferLook Look(string theme) =>
        theme switch
        {
            "library" => new()
            {
                DialogId = UILayerableId.RollingSkus3LibraryDialog,
                Tone = Tone.Blue,
                Title = "Library Treasures",
                Emblem = "icons/book",
            },
            "fiesta" => new()
            {
                DialogId = UILayerableId.ThreeSkuCincoDeMayoDialog,
                Tone = Tone.Red,
                Title = "Fiesta Treasures",
                Emblem = "icons/gift",
            },
            _ => new() { Title = "Lantern Treasures" },
        };

    private static void Fill(LxHomeThreeSkusDialog dialog, string configId)
    {
        var app = LxApp.Instance;
        // An id missing from the configs gives null here, and the next line then throws.
        var config = app.Configs.GetRollingSkusEventsConfig().GetRollingSkus3Config(configId)!;
        var offers = config.QueuedIds.Select(id => config.RollingSkusCollection[id]).ToList();
        dialog.HeaderLabel.Text = "Lantern Market";
        // Fixed text, so the picture does not change with the clock.
        dialog.TimerLabel.Text = "Expires: 2d 15h 34m";
        // The three lists run in parallel: products and prices are derived from offers in the same
        // order, so one index means one offer in each.
        dialog.UpdateFromModel(
            offers,
            [.. offers.Select(offer => app.Configs.GetProductList().Products[offer.BundleId])],
            [.. offers.Select(offer => app.ProductPrices.GetPriceText(offer.BundleId))],
            unlockedIndex: 1,
            new VtLogger("gallery")
        );
    }
}
