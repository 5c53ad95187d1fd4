/*
 * Checks helper code for locale, random ranges, GUID format and Base64url decoding against fixed
 * inputs and exact results. The locale and GUID tests also read the log, which the constructor
 * starts collecting and Dispose stops. Both the log event and the LANG variable are process-wide,
 * so Dispose puts them back after each case. The random tests create a headless host first and
 * then seed Dice, on which the drawn numbers depend.
 */
using System.Text;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class SharedHelperTests : IDisposable
{
    /// <summary>
    /// Read while the instance is built, before a test body can change LANG. xUnit builds a new
    /// instance for each case, so each one restores the value it found.
    /// </summary>
    private readonly string? _lang = Environment.GetEnvironmentVariable("LANG");
    private readonly List<LogMessage> _log = [];

    public SharedHelperTests() => Log.Received += _log.Add;

    public void Dispose()
    {
        Log.Received -= _log.Add;
        Environment.SetEnvironmentVariable("LANG", _lang);
    }

    [Theory]
    [InlineData("en_US.UTF-8", "en", "US", 0)]
    [InlineData("pt_BR", "pt", "BR", 0)]
    [InlineData("de", "de", null, 1)]
    [InlineData("C.UTF-8", null, null, 2)]
    [InlineData(null, null, null, 2)]
    public void The_locale_gives_its_language_and_country_and_a_warning_for_each_it_lacks(
        string? locale,
        string? language,
        string? country,
        int warnings
    )
    {
        Environment.SetEnvironmentVariable("LANG", locale);

        Assert.Equal((language, country), (BWHelpers.GetLanguage(), BWHelpers.GetCountry()));
        // The tuple above calls GetLanguage before GetCountry, so a language warning comes first
        // and a country warning last. With "de" the single line is both lines[0] and lines[^1];
        // with "C.UTF-8" they are two different lines.
        var lines = _log.Where(line => line.Kind == LogKind.Warning).Select(line => line.Text).ToList();
        Assert.Equal(warnings, lines.Count);
        if (language is null)
            Assert.StartsWith("[bw.core][warning] Failed to get language from CultureInfo.\n", lines[0]);
        if (country is null)
            Assert.StartsWith("[bw.core][warning] Failed to get country from RegionInfo.\n", lines[^1]);
    }

    [Fact]
    public void A_seeded_run_draws_the_same_numbers_again_with_both_ends_included()
    {
        using var host = new HeadlessHost();
        var random = new BWRandom();
        int[] Draw()
        {
            // Reseeding inside Draw is what makes the two runs comparable, and the array holds the
            // first run's values before the second reseeds.
            Dice.Reset(7);
            return [.. Enumerable.Range(0, 60).Select(_ => random.Range(0, 2))];
        }

        var first = Draw();
        Assert.Equal(first, Draw());
        // Seeing 2 among the 60 draws shows that the upper bound is included, unlike in
        // System.Random.Next.
        Assert.Equal([0, 1, 2], first.Distinct().Order());
        Assert.Equal(0, random.Range(0, 0));
    }

    [Fact]
    public void A_float_range_can_give_its_top_end_as_well_as_its_bottom()
    {
        using var host = new HeadlessHost();
        var random = new BWRandom();

        // The first draw after this seed is the top of the generator's range, one in some sixteen million.
        Dice.Reset(95812);
        Assert.Equal(0.7f, random.Range(0.1f, 0.7f));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(random.Range(0.1f, 0.7f), 0.1f, 0.7f));
        Assert.Equal(-2f, random.Range(-2f, -2f));
    }

    [Theory]
    [InlineData("0f8fad5b-d9cb-469f-a165-70867728950e", true)]
    [InlineData("0F8FAD5B-D9CB-469F-A165-70867728950E", true)]
    [InlineData("{0f8fad5b-d9cb-469f-a165-70867728950e}", false)]
    [InlineData("0f8fad5bd9cb469fa16570867728950e", false)]
    [InlineData("+f8fad5b-d9cb-469f-a165-70867728950e", false)]
    [InlineData("0x8fad5b-d9cb-469f-a165-70867728950e", false)]
    [InlineData("0f8fad5b-+9cb-469f-0xa5-70867728950e", false)]
    [InlineData("0f8fad5b-d9cb-469f-a165-70867728950e\n", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_guid_is_five_groups_of_hex_digits_and_nothing_else(string? text, bool valid)
    {
        Assert.Equal(valid, BWHelpers.VerifyGuidFormat(text));

        BWHelpers.VerifyGuidFormatWithMessage(text, "install id");
        Assert.Equal(
            valid ? 0 : 1,
            _log.Count(line => line.Text == "[bw.core][error] Incorrect Guid format: install id")
        );
    }

    [Theory]
    [InlineData("YWJj", "abc")]
    [InlineData("YWI", "ab")]
    [InlineData("Pz8-", "??>")]
    [InlineData("Pz8+", "??>")]
    [InlineData("P_8", "?\xff")]
    [InlineData("P/8", "?\xff")]
    public void Base64url_text_decodes_with_or_without_its_own_letters(string text, string latin1)
    {
        // Latin-1 turns each character into one byte, so "?\xff" stands for 3F FF. "P_8" holds the
        // six-bit values 15, 63 and 60, which give those two bytes with four zero bits left over.
        Assert.Equal(Encoding.Latin1.GetBytes(latin1), NetworkHelpers.Base64UrlDecodeBytes(text));
    }

    [Fact]
    public void No_text_to_decode_is_an_argument_error()
    {
        var error = Assert.Throws<ArgumentException>(() => NetworkHelpers.Base64UrlDecodeBytes(null));
        Assert.Equal("Param, input, was null", error.Message);
    }
}
