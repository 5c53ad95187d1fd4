using Corvane.Basework.Segments.DebugPanels;
using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class EditableEntityPageTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MenuDebugPage _page = new("Traits");
    private readonly FakePage _fake = new();

    public EditableEntityPageTests() => _fake.ComposePage(_page, null);

    public void Dispose() => _host.Dispose();

    private IEnumerable<string> Groups => _page.Groups.Select(g => g.GroupName);

    private IEnumerable<string> Notices =>
        _page.GetGroupByName("Notifications")!.Controls.OfType<LabelMenuDebugControl>().Select(c => c.Text);

    private IMenuDebugGroup General => _page.GetGroupByName("General")!;

    private void Press(string name) => ((ButtonMenuDebugControl)General.GetControl(name)!).HandleClick();

    [Fact]
    public void AFetchReplacesTheRecordsItReturnsAndKeepsTheOthers_SoOneThatFindsNothingEmptiesNothing()
    {
        _fake.Records = [Trait("a", 1), Trait("b", 2)];
        _fake.Refresh();
        _fake.Records = [Trait("b", 3)];
        _fake.Refresh();
        Assert.Equal(["a", "b"], _fake.All.Keys.Order());
        Assert.Contains("b - 3", Groups);

        _fake.Records = [];
        _fake.Refresh();
        Assert.Contains("a - 1", Groups);
        Assert.Contains("b - 3", Groups);
    }

    [Fact]
    public void AnApplyThatRaisesIsLeftToTheLoop_AndThePageStaysApplying()
    {
        var logged = new List<LogMessage>();
        Log.Received += logged.Add;
        try
        {
            EditOneTrait();
            _fake.Apply = () => Task.FromException<bool>(new InvalidOperationException("server said no"));
            _host.Step();
            Press("Apply Edits");
            _host.Run(0.1);
        }
        finally
        {
            Log.Received -= logged.Add;
        }
        Assert.Equal(
            BWEditableEntityDebugPage<DebugTrait, EditableTrait>.EditState.ApplyingEdits,
            _fake.CurrentEditState
        );
        Assert.Equal(["Trait Count"], General.Controls.Select(c => c.Name));
        Assert.DoesNotContain("server said no", Notices);
        Assert.Contains(logged, line => line.Exception?.Message == "server said no");
    }

    [Fact]
    public void AFailedFetchLeavesTheGeneralGroupAsItWas()
    {
        EditOneTrait();
        Press("Cancel");
        _fake.FailFetch = true;
        _fake.Refresh();
        Assert.Equal(["Trait Count", "View Mode", "Edit"], General.Controls.Select(c => c.Name));
        Assert.Contains(Notices, notice => notice.StartsWith("Failed to Update Trait: ", StringComparison.Ordinal));
        Assert.DoesNotContain("a - 1", Groups);
    }

    [Fact]
    public void WhenTheRefreshAfterAnApplyFails_EveryNoticeGoesAndOnlyTheCountIsLeft()
    {
        EditOneTrait();
        _fake.Apply = () => Task.FromResult(true);
        _fake.FailFetch = true;
        Press("Apply Edits");
        Assert.Equal(BWEditableEntityDebugPage<DebugTrait, EditableTrait>.EditState.Viewing, _fake.CurrentEditState);
        Assert.Empty(Notices);
        Assert.Equal(["Trait Count"], General.Controls.Select(c => c.Name));
        Assert.DoesNotContain("a - 1", Groups);
    }

    private void EditOneTrait()
    {
        _fake.Records = [Trait("a", 1)];
        _fake.Refresh();
        Press("Edit");
        _fake.All["a"].Instance.Pending.Value = 5;
        _fake.Edited();
    }

    [Theory]
    [InlineData("byte", "300", null)]
    [InlineData("short", "40000", null)]
    [InlineData("byte", "200", (byte)200)]
    [InlineData("bigint", "1099511627776", 1099511627776L)]
    [InlineData(" Integer ", "12", 12)]
    [InlineData("int", "3000000000", null)]
    [InlineData("smallint", "40000", 40000)]
    [InlineData("tinyint", "300", 300)]
    [InlineData("byteint", "-5", -5)]
    public void ANumberIsParsedAtTheWidthItsTypeNames(string typeName, string text, object? value) =>
        Assert.Equal(value, FakePage.ParseAs(typeName, text));

    [Fact]
    public void DecimalsAndDoublesKeepTheirKind()
    {
        Assert.Equal(1.25m, FakePage.ParseAs("decimal", "1.25"));
        Assert.Equal(1e300, FakePage.ParseAs("double", "1e300"));
        Assert.Null(FakePage.ParseAs("float", "1e300"));
    }

    [Fact]
    public void AnObjectFieldKeepsOfferingTheValueItWasMadeWith()
    {
        var trait = Trait("a", 5L);
        var group = new MenuDebugGroup("a");
        _fake.AddObject(group, trait);
        var field = (AbstractStringInputMenuDebugControl)group.Controls.Single();
        Assert.True(field.TrySetValueString("6000000000"));
        Assert.Equal((6000000000L, "5"), ((long)trait.Value!, field.GetValueString()));
        Assert.False(field.TrySetValueString("abc"));
    }

    [Theory]
    [InlineData((short)7)]
    [InlineData((byte)7)]
    public void AnObjectFieldMadeFromAShortOrAByteWritesA32BitInt(object start)
    {
        var trait = Trait("a", start);
        var group = new MenuDebugGroup("a");
        _fake.AddObject(group, trait);
        var field = (AbstractStringInputMenuDebugControl)group.Controls.Single();
        Assert.Equal("7", field.GetValueString());
        Assert.True(field.TrySetValueString("70000"));
        Assert.Equal(70000, trait.Value);
    }

    [Theory]
    [InlineData("int", null, "0")]
    [InlineData("int", "abc", "0")]
    [InlineData("int", "12", "12")]
    [InlineData("int", 2.5, "2")]
    [InlineData("int", 3.5f, "4")]
    [InlineData("int", true, "1")]
    [InlineData("int", 1e12, "0")]
    [InlineData("bigint", 1099511627776L, "1099511627776")]
    [InlineData("float", null, "0")]
    [InlineData("float", "abc", "0")]
    [InlineData("float", 3, "3")]
    [InlineData("double", 0.1, "0.1")]
    public void ANumberFieldShowsItsValueAsANumberOfItsSort(string typeName, object? value, string shown)
    {
        var group = new MenuDebugGroup("a");
        _fake.AddTyped(group, typeName, value);
        Assert.Equal(shown, ((AbstractStringInputMenuDebugControl)group.Controls.Single()).GetValueString());
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("1.5", 1.5f)]
    [InlineData("TRUE", true)]
    [InlineData("abc", "abc")]
    [InlineData("", "")]
    public void AnObjectFieldMadeFromNothingStartsEmptyAndWritesWhatTheTextReads(string typed, object written)
    {
        var trait = Trait("a", null);
        var group = new MenuDebugGroup("a");
        _fake.AddObject(group, trait);
        var field = (AbstractStringInputMenuDebugControl)group.Controls.Single();
        Assert.True(field.TrySetValueString(typed));
        Assert.Equal((written, ""), (trait.Value, field.GetValueString()));
    }

    [Theory]
    [InlineData(5, "", 0)]
    [InlineData(5, "-", 0)]
    [InlineData(2.5f, "", 0f)]
    [InlineData(5, "-7", -7)]
    public void ANumberFieldClearedOrHoldingOnlyItsSignWritesZeroOfItsKind(object start, string typed, object written)
    {
        var trait = Trait("a", start);
        var group = new MenuDebugGroup("a");
        _fake.AddObject(group, trait);
        var field = (AbstractStringInputMenuDebugControl)group.Controls.Single();
        Assert.True(field.TrySetValueString(typed));
        Assert.Equal(written, trait.Value);
    }

    [Theory]
    [InlineData(true, null, false)]
    [InlineData(true, "  ", false)]
    [InlineData(true, "5", false)]
    [InlineData(true, "6", true)]
    [InlineData(false, null, true)]
    public void AnEditIsValidWhenItUnassignsOrSetsANewValue(bool assigned, string? value, bool valid)
    {
        IEditableDebugEntity<DebugTrait> edit = new EditableTrait(Trait("a", 5));
        (edit.Pending.IsAssignedToPlayer, edit.Pending.Value) = (assigned, value);
        Assert.Equal(valid, edit.IsDirtyAndValid());
    }

    private static DebugTrait Trait(string id, object? value) =>
        new()
        {
            Id = id,
            Value = value,
            IsAssignedToPlayer = value is not null,
        };

    private sealed class FakePage : BWEditableEntityDebugPage<DebugTrait, EditableTrait>
    {
        public DebugTrait[] Records { get; set; } = [];
        public bool FailFetch { get; set; }
        public Func<Task<bool>> Apply { get; set; } = () => Task.FromResult(true);

        public override string EntityName => "Trait";

        public void Edited() => UpdateApplyEditsButton();

        public void Refresh() => FetchAndUpdateUI("test").GetAwaiter().GetResult();

        public void AddTyped(IMenuDebugGroup group, string typeName, object? value) =>
            AddEditFieldByType(group, "Value", value, typeName, v => v, (_, _) => { });

        public void AddObject(IMenuDebugGroup group, DebugTrait trait) =>
            AddObjectEditField(group, "Value", trait, trait.Value, (t, v) => t.Value = v);

        public override IEditableDebugEntity<DebugTrait> CreateEditableEntity(DebugTrait entity) =>
            new EditableTrait(entity);

        public override Task<bool> TryApplyEdits(IEnumerable<IEditableDebugEntity<DebugTrait>> pendingTraits) =>
            Apply();

        public override Task<DebugTrait[]> FetchInstances() =>
            FailFetch
                ? throw new InvalidOperationException("offline")
                : Task.FromResult(Records.Select(r => new DebugTrait(r)).ToArray());

        public override string GetDisplayGroupName(DebugTrait entity) => entity.Id + " - " + entity.Value;
    }
}
