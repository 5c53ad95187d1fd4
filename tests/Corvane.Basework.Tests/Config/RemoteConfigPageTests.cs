/*
 * Composes the remote config debug page over a running client and checks what it shows when cached
 * data cannot be parsed. Each test logs in and runs queries to fill the cache, overwrites the
 * cached files, composes the page and runs a frame before it reads any rows. The groups with
 * "Revision Id: " in their name are the entries under test.
 */
using Corvane.Basework.DebugPanels;
using Corvane.Basework.RemoteConfigs.DebugPanels;
using Corvane.DebugPanels;

namespace Corvane.Basework.Tests;

public sealed class RemoteConfigPageTests : RemoteConfigTest
{
    public RemoteConfigPageTests()
    {
        Define("configs", """[{ "id": "shop", "data": {"Cost":2} }, { "id": "till", "data": {"Open":true} }]""");
    }

    [Fact]
    public void ChoosingAKeyWhoseDataCannotBeReadKeepsTheVariantShownBeforeAndLeavesDataAndOverridesEmpty()
    {
        // Replaces the constructor's configs, and has to do so before the log-in and the query.
        // Only till has a variant "v", so a Variant row that moved on to till would show.
        Define(
            "configs",
            """[{ "id": "shop", "data": {"Cost":2} }, { "id": "till", "data": {"Open":true}, "variants": [{ "id": "v", "data": {"Open":false}, "filters": {} }] }]"""
        );
        Platform.LogIn();
        Run();
        // Only the data files that mention "Open" are picked, so shop stays readable. The check
        // files beside them match the search pattern too and are left out by extension.
        var till = Directory
            .EnumerateFiles(Motor.Folders.Data, "_cache_.data.*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) != ".__hashv2__" && File.ReadAllText(file).Contains("Open"))
            .ToList();
        Assert.NotEmpty(till);
        foreach (var file in till)
        {
            File.WriteAllText(file, "{ not json");
            // With this check file in place the damaged text gets as far as the JSON reader, so it
            // is the parsing that fails.
            File.WriteAllText(file + ".__hash__", "");
        }
        var menu = new MenuDebugPage("RemoteConfig");
        new RemoteConfigDebugPanel().ComposePage(menu, Platform.App);
        Platform.Host.Run(1);
        var entry = menu.Groups.Single(group => group.GroupName.Contains("Revision Id: "));
        // Looks the row up anew on each call, because a selection may replace the controls. Single
        // also fails the test if a row is missing or doubled.
        string Shown(string row) =>
            entry.Controls.Single(control => control.Name == row) switch
            {
                LabelMenuDebugControl label => label.Text,
                BwLabelButtonMenuDebugControl button => button.Text,
                var other => throw new InvalidOperationException(other.GetType().Name),
            };
        var keys = (DropDownMenuDebugControl)entry.Controls.Single(control => control.Name == "Config Key");
        keys.Select("shop");
        Platform.Host.Run(1);
        Assert.Contains("\"Cost\": 2", Shown("Config"), StringComparison.Ordinal);
        var variant = Shown("Variant");
        Assert.NotEqual("v", variant);

        keys.Select("till");
        // The choice takes effect in the next frame, so the rows must not be read before it.
        Platform.Host.Run(1);

        Assert.Equal(
            ("till", "", "", variant),
            (keys.CurrentChoice, Shown("Config"), Shown("Config Overrides"), Shown("Variant"))
        );
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData(" \n ")]
    public void AConfigThatCannotBeReadEndsTheRebuildBeforeItsOwnConfigRows(string damaged)
    {
        Platform.LogIn();
        Run();
        // A second query gives the page more than one result to list, so the single entry found
        // below shows that the failure ended the whole rebuild.
        Run(new() { Query = new("other") });
        // Every config's data is damaged on disk past its check (a file of the old kind of check is taken on trust), so
        // the first entry shown fails on its selected config. Blank data is no JSON either.
        var data = Directory
            .EnumerateFiles(Motor.Folders.Data, "_cache_.data.*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) != ".__hashv2__")
            .ToList();
        Assert.NotEmpty(data);
        foreach (var file in data)
        {
            File.WriteAllText(file, damaged);
            File.WriteAllText(file + ".__hash__", "");
        }

        var menu = new MenuDebugPage("RemoteConfig");
        new RemoteConfigDebugPanel().ComposePage(menu, Platform.App);
        Platform.Host.Run(1);

        var entries = menu.Groups.Where(group => group.GroupName.Contains("Revision Id: ")).ToList();
        var rows = Assert.Single(entries).Controls.Select(control => control.Name).ToList();
        // The "Query Result" row is added before the selected config is read and so survives,
        // while the rows for key and variant would come after it.
        Assert.Contains("Query Result", rows);
        Assert.DoesNotContain("Config Key", rows);
        Assert.DoesNotContain("Variant", rows);
    }
}
