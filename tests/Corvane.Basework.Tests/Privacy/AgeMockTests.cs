/*
 * Drives the mock dialogs that stand in for the platform age services, pressing buttons by node
 * name and running the host between presses. A request opens a dialog unless a remembered answer
 * is stored, and its task ends with what was composed there. Answers live in the preferences,
 * where older or unusable entries are converted or removed when they are read. The signals side
 * and the data side have separate settings and differ in places, such as clicks outside the
 * dialog.
 */
using Motor;

namespace Corvane.Basework.Tests;

public sealed class AgeMockTests : IDisposable
{
    /// <summary>
    /// The key of the older format; the current one adds "V2".
    /// </summary>
    private const string Key = "BW_AgeSignals_CachedResult";

    private readonly HeadlessHost _host = new(new RuntimeOptions { Development = true });

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// settings are first used.
    /// </summary>
    public AgeMockTests() => Signals.EnableMockMode = AgeDataDebugSettings.Instance.EnableMockMode = true;

    private static AgeSignalsDebugSettings Signals => AgeSignalsDebugSettings.Instance;
    private static Node? Dialog => Stage.Persistent.Find("MockResultPopUp");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AComposedAnswerIsRememberedAndThenGivenWithoutADialog()
    {
        _host.Step();
        var request = new AgeSignalsApi().RequestAgeSignals();
        Assert.False(Scrolls("Result Type"));
        // The preset fills in both ages and an approval date. The two "Has" buttons switch the
        // upper age and the date off again, which leaves just the lower age of 5 in the expected
        // result.
        Press("Supervised (5-12)", "Has Age Upper", "Has Approval Date", "Remember this choice", "Confirm");

        var expected = new AgeSignalsResult(AgeSignalsVerificationStatus.SUPERVISED, 5, InstallId: "test-install-456");
        Assert.Equal(expected, Outcome(request));
        // Outcome requires a finished task, and no host step is run here, so the answer must come
        // from the remembered choice.
        Assert.Equal(expected, Outcome(new AgeSignalsApi().RequestAgeSignals()));
        Assert.Null(Dialog);
    }

    [Fact]
    public void AComposedErrorFailsTheRequestAndIsRecorded()
    {
        _host.Step();
        var request = new AgeSignalsApi().RequestAgeSignals();
        // Each list is opened by its name and then an entry is picked. On this dialog the click
        // outside closes it and delivers the composed error.
        Press(
            "Result Type",
            "Exception",
            "Error Type",
            "AgeSignalsException",
            "Error Code",
            "NETWORK_ERROR",
            "Outside"
        );

        Assert.Equal(-3, Assert.Throws<AgeSignalsException>(() => Outcome(request)).ErrorCode);
        Assert.Equal(CachedError.ErrorType.AgeSignalsException, Signals.LastResult?.Error?.Type);
        // The error is recorded as the last result only, since "Remember this choice" was not
        // pressed.
        Assert.Null(Signals.CachedResult);
    }

    [Fact]
    public void TheAgeDataDialogIgnoresClicksOutsideAndGoesWhenCancelled()
    {
        using var cancellation = new CancellationTokenSource();
        _host.Step();
        var request = new AgeDataApi().GetUserAgeData(cancellation.Token);
        // Unlike the signals dialog, this one stays open and the request goes on waiting.
        Press("Outside");
        Assert.False(request.IsCompleted);
        Assert.True(Scrolls("Result Type"));

        cancellation.Cancel();
        _host.Run(0.1);

        Assert.True(request.IsCanceled);
        Assert.Null(Dialog);
    }

    /// <summary>
    /// The old flat form is moved to the new key. An entry with both parts keeps its result, while
    /// one with neither part, or one that is not JSON, is removed.
    /// </summary>
    [Theory]
    [InlineData(Key, """{"UserStatus":1,"AgeLower":9}""", 9)]
    [InlineData(Key + "V2", """{"Result":{"UserStatus":"VERIFIED","AgeLower":18},"Error":null}""", 18)]
    [InlineData(Key + "V2", """{"Result":null,"Error":null}""", null)]
    [InlineData(Key + "V2", """{"Result":{"AgeLower":15},"Error":{"Type":"GeneralException","Message":"m"}}""", 15)]
    [InlineData(Key + "V2", "not JSON", null)]
    public void StoredAnswersAreMigratedOrDropped(string key, string stored, int? age)
    {
        Preferences.SetString(key, stored);

        // Reading the property is what converts or removes the entry, so the preferences can be
        // checked only after this line.
        Assert.Equal(age, Signals.CachedResult?.Result?.AgeLower);
        Assert.Equal((false, age is not null), (Preferences.Has(Key), Preferences.Has(Key + "V2")));
    }

    [Fact]
    public void AStoredAnswerWithBothPartsGivesItsResultOnTheSignalsSideAndIsDroppedOnTheDataSide()
    {
        const string Both = """{"Result":{"AgeLower":15},"Error":{"Type":"GeneralException","Message":"m"}}""";
        Preferences.SetString(Key + "V2", Both);
        Preferences.SetString("BW_AmazonAgeData_CachedResultV2", Both);
        _host.Step();

        Assert.Equal(15, Outcome(new AgeSignalsApi().RequestAgeSignals()).AgeLower);
        Assert.Null(Dialog);
        // As above, the read itself removes the entry; the next line relies on it.
        Assert.Null(AgeDataDebugSettings.Instance.CachedResult);
        Assert.False(Preferences.Has("BW_AmazonAgeData_CachedResultV2"));
    }

    [Fact]
    public void ThePreviewShowsTheApprovalInLocalTimeWithItsOffset()
    {
        _host.Step();
        _ = new AgeSignalsApi().RequestAgeSignals();
        Press("Supervised (5-12)");

        var shown = Dialog!
            .GetAllInChildren<Label>(includeInactive: false)
            .Select(label => label.Text)
            .Single(text => text.StartsWith("Most Recent Approval Date: ", StringComparison.Ordinal));
        // Checks the shape only, as the time and offset depend on the machine's time zone. A
        // trailing Z or a missing offset would not match.
        Assert.Matches(@"^Most Recent Approval Date: \d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{7}[+-]\d\d:\d\d$", shown);
        // This DateTime has no kind, yet it must come out with an offset too.
        Assert.Matches(@"\.\d{7}[+-]\d\d:\d\d$", AgeJson.FormatLocalDate(new DateTime(2026, 3, 1, 10, 0, 0))!);
        Assert.Null(AgeJson.FormatLocalDate(null));
    }

    [Fact]
    public void TheAgeDataJsonCanBeSelectedButNotEdited()
    {
        _host.Step();
        _ = new AgeDataApi().GetUserAgeData();
        Press("App Not Owned Error");
        var json = Dialog!.Find("JSON")!.Get<TextInput>()!;
        json.Focus();
        json.OnText("typed");

        Assert.Contains("\"ResponseStatus\": \"APP_NOT_OWNED\"", json.Text);
        Assert.True(json.IsReadOnly);
    }

    [Fact]
    public void AnEditorWithoutAModelShowsItsStartingValuesAndChangesNothing()
    {
        var signals = new Android.AgeSignals.Debugging.MockResultUI(null);
        var data = new Amazon.AgeData.Debugging.MockResultUI(null);
        var edits = 0;
        // One counter serves both editors, so any change reported by either shows up in the final
        // check.
        signals.OnValuesChanged = data.OnValuesChanged = () => edits++;
        var editors = new[] { signals.GetRootElement(), data.GetRootElement() };

        signals.SetPreset(new AgeSignalsResult(AgeSignalsVerificationStatus.SUPERVISED, 5));
        data.SetPreset(new AgeDataResult(AgeDataResponseStatus.APP_NOT_OWNED));

        // ToDictionary throws on a repeated key, so the input names within this editor have to be
        // unique.
        var fields = editors[1]
            .GetAllInChildren<TextInput>()
            .ToDictionary(input => input.Node.Name, input => input.Text);
        // These are the starting values. The preset applied above did not even fill the JSON
        // field.
        Assert.Equal(("13", "17", ""), (fields["Age Lower"], fields["Age Upper"], fields["JSON"]));
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{7}[+-]\d\d:\d\d$", fields["Approval Date"]);
        // Nothing sets the optional fields' states without a model: they stay enabled.
        Assert.All(
            editors.SelectMany(editor => editor.GetAllInChildren<Group>()).Where(group => group.Node.Name != "JSON"),
            group => Assert.True(group.Interactable)
        );
        var previewed = new[] { signals.GetPreviewElement(), data.GetPreviewElement() }
            .SelectMany(preview => preview.GetAllInChildren<Label>())
            .Select(label => label.Text);
        Assert.DoesNotContain(previewed, text => text.Contains(": ", StringComparison.Ordinal));
        Assert.Equal(0, edits);
    }

    /// <summary>
    /// Walks up from the named node to the root looking for a "Scroll" ancestor. A name that is not
    /// found gives false as well.
    /// </summary>
    private static bool Scrolls(string name)
    {
        for (var node = Dialog!.Find(name); node is not null; node = node.Parent)
        {
            if (node.Name == "Scroll")
                return true;
        }
        return false;
    }

    /// <summary>
    /// The task must already be finished, so this never blocks. GetAwaiter().GetResult() throws the
    /// original exception rather than an AggregateException, which the error test needs.
    /// </summary>
    private static T Outcome<T>(Task<T> request)
    {
        Assert.True(request.IsCompleted);
        return request.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Looks up the dialog afresh for each name, because a press may change what is shown. Only
    /// active buttons count, and a name without one throws. The short run lets the press take
    /// effect before the next.
    /// </summary>
    private void Press(params string[] names)
    {
        foreach (var name in names)
        {
            Dialog!.GetAllInChildren<Button>(includeInactive: false).First(button => button.Node.Name == name).Press();
            _host.Run(0.1);
        }
    }
}
