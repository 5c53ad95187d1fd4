/*
 * Builds sample pages from the Kit factory methods with made-up content, plus catalogues of every
 * public static property on Art and Glyph. Kit hands its inner controls back through out
 * parameters, so Buttons, Dialog and Page first compose the whole tree and then set the state of
 * the controls they kept. Controls whose state does not matter are discarded. Catalogue works by
 * reflection, so a sprite property added to either class appears without a change here.
 */
using System.Reflection;
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>The pieces of the kit and the shared art.</summary>
internal sealed class KitExhibits : IExhibitSet
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.Of("kit-buttons", Buttons),
            Exhibit.Of("kit-dialog", Dialog),
            Exhibit.Of("kit-page", Page),
            Exhibit.Of("kit-art", () => Catalogue(typeof(Art))),
            Exhibit.Of("kit-glyphs", () => Catalogue(typeof(Glyph))),
            Exhibit.View("kit-owl", () => new Owl(700)),
            Exhibit.View("kit-owl-cheering", () => new Owl(700), owl => owl.CheerAsync().Forget()),
        ];

    /// <summary>
    /// Takes the tones from the enum itself, so a new tone joins the small, round and square rows
    /// unaided. The small row skips the first tone, the one with the lowest enum value.
    /// </summary>
    private static Node Buttons()
    {
        var tones = Enum.GetValues<Tone>();
        var page = Kit.Page(
            "Buttons",
            out _,
            Kit.Button("Level 24", Tone.Green, out _, ButtonSize.Large),
            Kit.Row(Kit.Button("Replay", Tone.Blue, out _), Kit.Button("Give up", Tone.Red, out _)),
            Kit.Row(
                Kit.Button(Art.Video, "Watch", Tone.Gold, out _),
                Kit.Button("Sold out", Tone.Green, out var soldOut)
            ),
            Kit.Row(tones.Skip(1).Select(tone => Kit.Button($"{tone}", tone, out _, ButtonSize.Small))),
            Kit.Button("Refill <sprite=0> 1,200", Tone.Green, out _),
            Kit.Row(
                tones.Select(tone =>
                    Kit.RoundButton(Art.Trophy, tone, out _, 150).Wearing(Kit.Badge("12"), Anchor.TopRight, -22, -16)
                )
            ),
            Kit.Row(tones.Select(tone => Kit.SquareButton(Glyph.Settings, tone, out _))),
            Kit.Row(
                Kit.Pill("2d 4h", Art.Clock),
                Kit.Pill("Daily"),
                Kit.Tag("New"),
                Kit.Tag("Best value", Tone.Gold),
                Kit.Badge()
            ),
            Kit.Ribbon("Level Complete!"),
            Kit.Row(
                Kit.Avatar(Art.Owl),
                Kit.RewardSlot(Art.Coins, "1,500"),
                Kit.Reward(Art.BoosterWild, "x3"),
                Kit.Spinner()
            )
        );
        // The button exists once the page has been composed, so it is disabled here and not where
        // it is declared.
        soldOut.Interactable = false;
        return page;
    }

    private static Node Dialog()
    {
        // The controls kept from this tree get their values in the assignment after it. The
        // meter's 0.65 is the 13 / 20 in its label, so change the two together.
        var dialog = Kit.Dialog(
            "A Fine Dialog",
            out _,
            Kit.Hero(Art.PiggyBank, 220),
            Kit.Text("Spell <b>long words</b> to fill the piggy bank, and crack it open when it is full."),
            Kit.Meter(out var meter).As(out Label progress),
            Kit.ListRow(Art.Check, "Two words of 5+ letters", Kit.Text("<sprite=0> 10", TextStyle.Strong)),
            Kit.ToggleRow(Glyph.Music, "Music", out var music),
            Kit.ToggleRow(Glyph.Sound, "Sound", out _),
            Kit.Field("Your name", out _),
            Kit.Checkbox("Remember my choice", out var remember),
            Kit.Button("Continue", Tone.Green, out _),
            Kit.TextButton("No thanks", out _)
        );
        (meter.Value, progress.Text, music.On, remember.IsOn) = (0.65f, "13 / 20", true, true);
        return Kit.Scrim().Containing(dialog);
    }

    private static Node Page()
    {
        // Holds the sample extremes: a meter at 0.02 is almost empty, the well has nothing but its
        // empty message, and the scroll gets twelve rows from Standing.
        var page = Kit.Page(
            "Leagues",
            out _,
            Kit.TabBar(Kit.Tab("Solo", out var solo), Kit.Tab("Team", out _), Kit.Tab("Friends", out _)),
            Kit.Panel(
                Kit.Text("Sapphire League", TextStyle.LightHeading),
                Kit.Text("The top five move up", TextStyle.LightCaption),
                Kit.Meter(out var meter, Tone.Green)
            ),
            Kit.Well(Kit.EmptyState("Nobody has written yet.", TextStyle.LightCaption)),
            Kit.Scroll(out _, Enumerable.Range(1, 12).Select(Standing))
        );
        (solo.IsOn, meter.Value) = (true, 0.02f);
        return page;
    }

    /// <summary>
    /// Makes one row of the standings from its rank. The score falls by 85 a place, from 1215 at
    /// rank 1 to 280 at rank 12, so the order looks right, and it would drop below zero from rank
    /// 16 on. Rank 2 alone gets the highlight skin.
    /// </summary>
    private static Node Standing(int rank) =>
        Kit.ListRow(
                Kit.Text($"{rank}", TextStyle.Heading).Sized(70),
                Kit.Avatar(Art.Owl, 96),
                Kit.Text("Wordsmith", TextStyle.Strong.Left).Growing(),
                Kit.Pill($"{1300 - 85 * rank}", Art.Brilliance)
            )
            .On(rank == 2 ? Skin.Highlight : Skin.Card);

    /// <summary>
    /// Reads each property's getter with no target object, which works because the flags select
    /// static properties alone. Every such property must be a Sprite or null, since the cast throws
    /// on another type. The 96 by 86 size holds a picture 70 high and a gap of 2, leaving 14 for
    /// the name. The grid takes its name from Inspector's own constant, so keep using that constant
    /// if the name changes.
    /// </summary>
    private static Node Catalogue(Type sprites) =>
        Kit.Grid(
                9,
                new Vector2(96, 86),
                sprites
                    .GetProperties(BindingFlags.Public | BindingFlags.Static)
                    .Select(property =>
                        Kit.Column(
                                Kit.Picture((Sprite?)property.GetValue(null), 96, 70),
                                Kit.Text(property.Name, TextStyle.LightStrong with { Size = 9 })
                            )
                            .Spaced(2)
                    )
            )
            .Named(Inspector.CatalogueName)
            .Stretched()
            .On(Skin.Page);
}
