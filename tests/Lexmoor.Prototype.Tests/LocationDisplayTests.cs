/*
 * Checks the place display data twice: the shipped JSON must cover the whole LocationId enum, and
 * a small hand-made config shows how lookups treat duplicates, overrides and missing entries.
 */
using Newtonsoft.Json;

namespace LexmoorPrototype.Tests;

public sealed class LocationDisplayTests
{
    [Fact]
    public void Every_place_has_its_looks_and_a_place_without_an_override_plays_the_default_cards()
    {
        var shipped = JsonConvert.DeserializeObject<LocationDisplayConfig>(
            File.ReadAllText(Path.Combine(Repository.Root, "content", "Prototype", "location_display.json"))
        )!;
        // The memento is found by casting the place's number, so a new LocationId needs a
        // MementoId of equal value as well as its own entry.
        foreach (var place in Enum.GetValues<LocationId>())
        {
            Assert.NotEmpty(shipped.GetLocationTitle(place));
            Assert.NotEmpty(shipped.GetLocationFlagLocation(place));
            Assert.NotEmpty(shipped.GetMementoDisplayName((MementoId)place));
        }

        // Tulum is listed twice. The later entry replaces the earlier one whole, so the first
        // one's card back goes with its title.
        var display = new LocationDisplayConfig([
            new(
                LocationId.Mexico_Tulum,
                MementoId.Mexico_Tulum,
                "First",
                "a",
                "b",
                "c",
                CardBackOverride: "cards/back-mastery"
            ),
            new(LocationId.Mexico_Tulum, MementoId.Mexico_Tulum, "Second", "a", "b", "c"),
            new(
                LocationId.Scotland_Dorrie,
                MementoId.Scotland_Dorrie,
                "Castle",
                "a",
                "b",
                "c",
                CardBackOverride: "cards/back-mastery"
            ),
        ]);
        Assert.Equal("Second", display.GetLocationTitle(LocationId.Mexico_Tulum));
        Assert.Same(Art.DefaultCardBack, display.GetSceneCardBackSprite(LocationId.Mexico_Tulum));
        Assert.Same(Art.DefaultCardBack, display.GetSceneCardBackSprite(LocationId.Brazil_Ipanema));
        Assert.Same(Art.MasteryCardBack, display.GetSceneCardBackSprite(LocationId.Scotland_Dorrie));
        // A missing memento throws, whereas a place without an entry, such as Ipanema above, falls
        // back to the default card back.
        Assert.Throws<KeyNotFoundException>(() => display.GetMementoDisplayName(MementoId.Italy_Dolomites));
    }
}
