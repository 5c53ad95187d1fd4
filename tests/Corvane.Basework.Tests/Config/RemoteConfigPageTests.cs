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
    public void AConfigThatCannotBeReadEndsTheRebuildBeforeItsOwnConfigRows()
    {
        Platform.LogIn();
        Run();
        Run(new() { Query = new("other") });
        // Every config's data is damaged on disk past its check (a file of the old kind of check is taken on trust), so
        // the first entry shown fails on its selected config.
        var data = Directory
            .EnumerateFiles(Motor.Folders.Data, "_cache_.data.*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) != ".__hashv2__")
            .ToList();
        Assert.NotEmpty(data);
        foreach (var file in data)
        {
            File.WriteAllText(file, "{ not json");
            File.WriteAllText(file + ".__hash__", "");
        }

        var menu = new MenuDebugPage("RemoteConfig");
        new RemoteConfigDebugPanel().ComposePage(menu, Platform.App);
        Platform.Host.Run(1);

        var entries = menu.Groups.Where(group => group.GroupName.Contains("Revision Id: ")).ToList();
        var rows = Assert.Single(entries).Controls.Select(control => control.Name).ToList();
        Assert.Contains("Query Result", rows);
        Assert.DoesNotContain("Config Key", rows);
        Assert.DoesNotContain("Variant", rows);
    }
}
