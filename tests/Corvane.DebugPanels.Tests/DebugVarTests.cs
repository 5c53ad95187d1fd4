/*
 * Exercises the debug variables: how one loads its stored text when it is built, what it falls
 * back to when that text is blank or does not parse, and how it writes on a set and makes a menu
 * control. The constructor puts an in-memory store into the shared
 * ActivateDebugVarsStorage.Storage, so a test seeds the key, "DebugVar_" plus the name, before it
 * builds the variable. Dispose sets a PrefStoreDebugVarsStorage again, because the storage
 * outlives the test.
 */
using Corvane.DebugPanels.Vars;

namespace Corvane.DebugPanels.Tests;

public sealed class DebugVarTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MemoryStorage _storage = new();

    public DebugVarTests() => ActivateDebugVarsStorage.Storage = _storage;

    public void Dispose()
    {
        ActivateDebugVarsStorage.Storage = new PrefStoreDebugVarsStorage();
        _host.Dispose();
    }

    private enum Speed
    {
        Slow,
        Fast,
    }

    [Fact]
    public void AVariableReadsItsKeyOnce_AndWritesOnEverySet()
    {
        var show = new BoolDebugVar("ShowFPS", isPersistedBetweenSessions: true);
        Assert.Equal(("DebugVar_ShowFPS", false), (show.PersistKey, show.Value));
        Assert.Empty(_storage.Values);
        show.Value = true;
        Assert.Equal("True", _storage.Values["DebugVar_ShowFPS"]);
        // A second variable of the same name starts from what the first one stored, not from its
        // own default of false.
        Assert.True(new BoolDebugVar("ShowFPS", isPersistedBetweenSessions: true).Value);
        // Only a key not given at all falls back to the name's.
        Assert.Equal(
            ("", "mine"),
            (new BoolDebugVar("A", persistKey: "").PersistKey, new BoolDebugVar("B", persistKey: "mine").PersistKey)
        );
    }

    [Theory]
    [InlineData(" true ", true)]
    [InlineData("yes", false)]
    public void StoredBooleansIgnoreCaseAndSpace(string stored, bool read)
    {
        _storage.Values["DebugVar_Flag"] = stored;
        Assert.Equal(read, new BoolDebugVar("Flag", true, true).Value);
    }

    [Fact]
    public void StoredTextThatDoesNotParseGivesTheFallback_AndBlankTextTheDefault()
    {
        _storage.Values["DebugVar_Fps"] = "sixty";
        _storage.Values["DebugVar_Rate"] = "  ";
        _storage.Values["DebugVar_Speed"] = "Warp";
        // "sixty" gives 0 and not the declared 60, while blank text counts as nothing stored and
        // gives 60. "Warp" likewise gives Slow, the member with value zero, although Fast is the
        // default.
        Assert.Equal(0, new IntDebugVar("Fps", 60, true).Value);
        Assert.Equal(60, new IntDebugVar("Rate", 60, true).Value);
        Assert.Equal(Speed.Slow, new EnumDebugVar<Speed>("Speed", Speed.Fast, true).Value);
    }

    private enum Quality
    {
        High = 2,
        Low = 0,
        Best = 2,
        Medium = 1,
    }

    [Fact]
    public void AnEnumerationOffersEveryMemberName_AliasesIncluded_InOrderOfValue()
    {
        var quality = new EnumDebugVar<Quality>("Quality", Quality.Medium);
        var control = (DropDownMenuDebugControl)quality.CreateControl();
        Assert.Equal(["Low", "Medium"], control.Choices.Take(2));
        // High and Best share the value 2, so their order between themselves is not pinned down;
        // sorting the two names keeps the check independent of it.
        Assert.Equal(["Best", "High"], control.Choices.Skip(2).Order());
        control.Select("Best");
        Assert.Equal(Quality.High, quality.Value);
    }

    [Fact]
    public void BoundsHoldForTypingOnly()
    {
        var fps = new IntDebugVar("Fps", 60, true, 5, 120);
        var control = (IntInputMenuDebugControl)fps.CreateControl();
        // Typed text is clamped, 500 to 120, whereas setting Value from code below skips the
        // bounds and stores 500.
        control.TrySetValueString("500");
        Assert.Equal(120, fps.Value);
        fps.Value = 500;
        Assert.Equal("500", _storage.Values["DebugVar_Fps"]);
    }

    [Fact]
    public void AContainerMakesOneGroup_AndAddingItAgainKeepsTheControls()
    {
        var page = new MenuDebugPage("Dev");
        var container = new Container([new BoolDebugVar("A"), new IntDebugVar("B")]);
        var first = page.GroupFromVars(container);
        // ToList takes a copy, so the last assertion compares with the controls as they were and
        // not with the same live list.
        var controls = first.Controls.ToList();
        Assert.Same(first, page.GroupFromVars(container));
        Assert.Equal(controls, first.Controls);
    }

    private sealed class Container(List<IDebugVar> vars) : IDebugVarsContainer
    {
        public string Name => "Vars";

        public void CollectVars(List<IDebugVar> into) => into.AddRange(vars);
    }

    private sealed class MemoryStorage : IDebugVarsStorage
    {
        public Dictionary<string, string> Values { get; } = [];

        public void SetString(string key, string value) => Values[key] = value;

        public string? GetString(string key, string? defaultValue) => Values.GetValueOrDefault(key, defaultValue!);
    }
}
