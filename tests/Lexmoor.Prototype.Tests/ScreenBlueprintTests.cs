/*
 * Checks that a blueprint becomes a table only when each entry has a known id of its own, and that
 * the prototype's blueprint passes and keys each entry by its own id.
 */
namespace LexmoorPrototype.Tests;

public sealed class ScreenBlueprintTests
{
    [Theory]
    [InlineData(null, "A screen entry has no id.")]
    [InlineData("NoSuchScreen", "The screen entry 'NoSuchScreen' names no known screen.")]
    [InlineData("MainMenu", "The screen 'MainMenu' has two entries.")]
    public void An_entry_without_a_known_id_of_its_own_is_refused(string? id, string error)
    {
        // The valid entry comes first, which makes the MainMenu row a duplicate.
        var blueprint = new ScreenBlueprintConfig([
            new UIScreenConfig(ScreenId.MainMenu.Value, () => new Node()),
            new UIScreenConfig(id, () => new Node()),
        ]);

        Assert.Equal(error, Assert.Throws<InvalidOperationException>(blueprint.ToTable).Message);
    }

    [Fact]
    public void The_prototype_has_one_entry_per_screen_and_each_builds_its_own()
    {
        var table = PrototypeScreens.Blueprint().ToTable();

        Assert.Equal(PrototypeScreens.Blueprint().Screens.Length, table.Count);
        Assert.All(table, pair => Assert.Equal(pair.Key.Value, pair.Value.Id));
    }
}
