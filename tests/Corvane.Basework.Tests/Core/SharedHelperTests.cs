using System.Text;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class SharedHelperTests : IDisposable
{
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
            Dice.Reset(7);
            return [.. Enumerable.Range(0, 60).Select(_ => random.Range(0, 2))];
        }

        var first = Draw();
        Assert.Equal(first, Draw());
        Assert.Equal([0, 1, 2], first.Distinct().Order());
        Assert.Equal(0, random.Range(0, 0));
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
        Assert.Equal(Encoding.Latin1.GetBytes(latin1), NetworkHelpers.Base64UrlDecodeBytes(text));
    }

    [Fact]
    public void No_text_to_decode_is_an_argument_error()
    {
        var error = Assert.Throws<ArgumentException>(() => NetworkHelpers.Base64UrlDecodeBytes(null));
        Assert.Equal("Param, input, was null", error.Message);
    }
}
