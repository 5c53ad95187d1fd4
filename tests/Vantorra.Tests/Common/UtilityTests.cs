/*
 * Checks the small helpers: name spacing, culture formatting, timers, the reference list,
 * preferences and the app version. The tests are independent and rely on the fresh host of the
 * base class for the clock, folders and log. Expected values are exact, so a change in rounding,
 * fallback or logging shows up as a failed case.
 */
namespace Vantorra.Tests;

public sealed class UtilityTests : FrameworkTest
{
    [Theory]
    [InlineData("PlayerName", "Player Name")]
    [InlineData("getURL", "get U R L")]
    [InlineData("ABC", "ABC")]
    [InlineData("", "")]
    public void NamesAreSpacedOutAtCapitals(string name, string expected) => Assert.Equal(expected, name.ToCamelCase());

    [Fact]
    public void FiguresAreFormattedTheAmericanWayOnAnyMachine()
    {
        var text = VtLocalizationManager.Instance;
        Assert.Equal("-1,234,567", text.FormatNumber(-1234567));
        Assert.Equal("1,234.50", text.FormatNumber(1234.5f));
        Assert.Equal("3/7/2025", text.FormatDate(new DateTime(2025, 3, 7)));
        Assert.Equal("01:00:05", text.FormatTimeSpan(TimeSpan.FromSeconds(3605)));
        // 24 hours and 5 minutes is one day, zero hours and five minutes: the day is dropped and
        // the zero hour left out, giving 05:00.
        Assert.Equal("05:00", text.FormatTimeSpan(new TimeSpan(24, 5, 0)));
    }

    [Fact]
    public void EveryLanguageHasACulture_AndOneThatNoKnownCultureSpeaksIsReportedAndFormatsTheAmericanWay()
    {
        var text = VtLocalizationManager.WithCultures(VtCultureCatalogue.Languages);
        Assert.DoesNotContain(Lines, line => line.Contains("No code found for language="));
        Assert.Equal(
            ("zh-HK", "fr-FR", "nb-NO"),
            (
                text.LanguageCodeForLanguage(VtLanguage.ChineseTraditional),
                text.LanguageCodeForLanguage(VtLanguage.French),
                text.LanguageCodeForLanguage(VtLanguage.Norwegian)
            )
        );

        // Without fr-FR, French has no culture to match and falls back to en-US. Both counts below
        // are one, which shows that French is the only language reported.
        text = VtLocalizationManager.WithCultures([.. VtCultureCatalogue.Languages.Where(c => c.Name != "fr-FR")]);
        const string French =
            "VtLocalizationManager > Initialize > No code found for language=french; VTLocalize should be updated to handle this case";
        Assert.Single(Lines, line => line.Contains("No code found for language="));
        Assert.Single(Lines, line => line.Contains(French));
        Assert.Equal("en-US", text.LanguageCodeForLanguage(VtLanguage.French));
        Assert.Equal("1,234,567", text.FormatNumber(1234567));
    }

    [Fact]
    public void ATimerRunsOnTheWallClock_AndASetBackClockEndsIt()
    {
        // The limit is inclusive: 59 seconds leave the timer running and the 60th ends it.
        var timer = new VtTimer(60);
        Host.Clock.Advance(TimeSpan.FromSeconds(59));
        Assert.False(timer.Expired);
        Host.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(timer.Expired);

        timer = new VtTimer(60);
        // A clock moved back a week would otherwise keep the timer waiting for that week as well.
        Host.Clock.Adjust(TimeSpan.FromDays(-7));
        Assert.True(timer.Expired);
    }

    [Fact]
    public void AReferenceListIsChangedInPlaceAndClearsWhatItRemoves()
    {
        var list = new VtReferenceList<int>(0);
        for (var i = 1; i <= 5; i++)
            list.Add(i);
        list[3] *= 10;
        // Before this the list is 1, 2, 3, 40, 5. Removing two items from index 1 shifts 40 and 5
        // down and zeroes the two vacated slots.
        list.RemoveRange(1, 2);

        Assert.Equal([1, 40, 5, 0, 0], Enumerable.Range(0, 5).Select(i => list[i]));
        // Index 3 can be read above but not removed, as only three items remain.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(3));
    }

    [Theory]
    [InlineData(4, 0, 0)]
    [InlineData(4, 4, 4)]
    [InlineData(0, 6, 6)]
    [InlineData(0, -1, null)]
    [InlineData(4, -5, null)]
    public void AnEmptyListTakesAnyCapacityButANegativeOne(int made, int set, int? capacity)
    {
        var list = new VtReferenceList<int>(made);
        Action resize = () => list.Capacity = set;
        // A null capacity in the data marks the cases that must throw.
        if (capacity is null)
        {
            Assert.Equal("value", Assert.Throws<ArgumentOutOfRangeException>(resize).ParamName);
            return;
        }
        resize();
        Assert.Equal(capacity, list.Capacity);
    }

    [Fact]
    public void APreferenceIsWrittenOnlyOnAChange_AndDeletingLeavesZeroRatherThanTheDefault()
    {
        var pref = VtAppPref.Long(7, "Test.count");
        // Equal to the default of 7, so nothing is stored and the key doesn't exist yet.
        pref.Value = 7;
        Assert.False(pref.Exists());

        pref.Value = -5;
        Assert.Equal(-5, VtAppPref.Long(7, "Test.count").Value);

        pref.Delete();
        Assert.Equal(0, VtAppPref.Long(7, "Test.count").Value);
    }

    /// <summary>
    /// The last column counts logged errors. A missing or unreadable build number becomes 0 without
    /// an error, and an array as the root gives 0.0.0 (0) without one; a missing or malformed
    /// version logs one error and gives 0.0.0 (0). A version needs two to four plain numbers that
    /// fit an int, so 1, 1.2.3.4.5 and 1.99999999999 fail, while 007.10 is read as 7.10.
    /// </summary>
    [Theory]
    [InlineData("""{"Version": "2.3", "BuildNumber": "77"}""", "2.3 (77)", 0)]
    [InlineData("""{"Version": "1.4.2", "BuildNumber": 512}""", "1.4.2 (512)", 0)]
    [InlineData("""{"Version": "1.4.2", "BuildNumber": "abc"}""", "1.4.2 (0)", 0)]
    [InlineData("""{"Version": "1.4.2", "BuildNumber": null}""", "1.4.2 (0)", 0)]
    [InlineData("""{"Version": "2.3"}""", "2.3 (0)", 0)]
    [InlineData("[]", "0.0.0 (0)", 0)]
    [InlineData("""{"BuildNumber": 1}""", "0.0.0 (0)", 1)]
    [InlineData("{broken", "0.0.0 (0)", 1)]
    [InlineData("""{"Version": "1.0.2.7", "BuildNumber": 3}""", "1.0.2.7 (3)", 0)]
    [InlineData("""{"Version": "007.10", "BuildNumber": 3}""", "7.10 (3)", 0)]
    [InlineData("""{"Version": "1", "BuildNumber": 3}""", "0.0.0 (0)", 1)]
    [InlineData("""{"Version": "1.2.3.4.5", "BuildNumber": 3}""", "0.0.0 (0)", 1)]
    [InlineData("""{"Version": "1. 2", "BuildNumber": 3}""", "0.0.0 (0)", 1)]
    [InlineData("""{"Version": "+1.2", "BuildNumber": 3}""", "0.0.0 (0)", 1)]
    [InlineData("""{"Version": "-0.1", "BuildNumber": 3}""", "0.0.0 (0)", 1)]
    [InlineData("""{"Version": "1..2", "BuildNumber": 3}""", "0.0.0 (0)", 1)]
    [InlineData("""{"Version": "1.99999999999", "BuildNumber": 3}""", "0.0.0 (0)", 1)]
    public void TheAppVersionNeverFailsToLoad(string resource, string expected, int errors)
    {
        VtFileUtil.WriteText(resource, "Resources/AppVersion.json".ToStreamingAssetsFile());
        Assert.Equal(expected, VtAppVersion.Reload().ToString());
        Assert.Equal(errors, Errors.Count());
    }

    [Fact]
    public void ReleaseToolingWritesTheAppVersionIntoTheShippedContentWhereverTheGameStartedFrom()
    {
        VtAppVersion.SaveSingleton(new VtAppVersion(new Version(3, 1, 4), 15));

        Assert.True(Path.IsPathFullyQualified(VtPathUtil.ProjectFolder.ToString()));
        Assert.True(File.Exists(Path.Combine(Folders.Shipped, "Resources", "AppVersion.json")));
        Assert.Equal("3.1.4 (15)", VtAppVersion.Reload().ToString());
    }
}
