/*
 * Checks the value types that make up a remote config request and its answer: when two of them
 * count as equal, and whether they survive being written to JSON and read back. The two concerns
 * meet in the boxed values, since an int 5 and a long 5 are different and a cached query must
 * still equal the one that was asked. The tests need no running client and share no state beyond
 * the table of variable values.
 */
using Newtonsoft.Json;

namespace Corvane.Basework.Tests;

public sealed class QueryModelTests
{
    /// <summary>
    /// Ignoring order, each left element needs a match on the right, but matches are not used up.
    /// So "aa" against "ab" passes, while "ab" against "aa" fails because b finds nothing. The
    /// lengths must agree either way, as "a" against "aa" shows.
    /// </summary>
    [Theory]
    [InlineData("aa", "ab", true, true)]
    [InlineData("ab", "aa", true, false)]
    [InlineData("ab", "ba", true, true)]
    [InlineData("ab", "ba", false, false)]
    [InlineData("ab", "ab", false, true)]
    [InlineData("a", "aa", true, false)]
    public void WithoutOrderEachElementNeedsOnlySomeMatch(string lhs, string rhs, bool ignoreOrder, bool equivalent) =>
        Assert.Equal(
            equivalent,
            DictionaryEqualityComparer.IsArrayEquivalent(lhs.ToCharArray(), rhs.ToCharArray(), ignoreOrder)
        );

    [Fact]
    public void QueriesAreEquivalentByContentAndByTheTypesOfTheirValues()
    {
        static Query Make() => new Query("q").WithEnrollments("a:1", "b:2").WithVar("level", 5);

        // Variables and enrolments are given in another order, and a blank bucket counts as no
        // bucket at all.
        Assert.True(
            Query.IsEquivalent(Make(), new Query("q").WithVar("level", 5).WithEnrollments("b:2", "a:1").WithBucket(" "))
        );
        // A list is not an accepted variable, so WithVar leaves the query as it was.
        Assert.True(Query.IsEquivalent(Make(), Make().WithVar("refused", new List<int>())));
        // Each change alone breaks equality: the type of a number, a null in place of a value, a
        // tag without values, and the letter case of the bucket, whose default is "default".
        Assert.All(
            [
                Make().WithVar("level", 5L),
                Make().WithVar("level", null),
                Make().WithTag("empty"),
                Make().WithBucket("Default"),
            ],
            other => Assert.False(Query.IsEquivalent(Make(), other))
        );
    }

    [Fact]
    public void VariablesArePlainInAnalyticsAndTypedOnDisk()
    {
        var given = new QueryParams(
            new Query("q").WithVar("n", 5).WithVar("p", (nint)(-7)).WithTag("t", "x"),
            new EnrollParams(Scope.AllScopes("t1")).WithCustomParam("p", 1L)
        );

        Assert.Contains(
            """
            "tags":{"t":["x"]},"enrollments":[],"segments":[],"vars":{"n":5,"p":-7},"bucket":"default"}
            """,
            given.ToJsonForAnalytics()
        );
        // Json.NET reads a whole number into an object as a long by default, so this passes only
        // if the type of each value is stored along with it.
        Assert.True(
            QueryParams.IsEquivalent(
                given,
                JsonConvert.DeserializeObject<QueryParams>(JsonConvert.SerializeObject(given))
            )
        );
    }

    /// <summary>
    /// The type follows the JSON token: 5 is an int, 5.0 a double, and null is taken as a string.
    /// 3000000000 exceeds int.MaxValue (2147483647) and is refused, not widened, and an array has
    /// no trait type.
    /// </summary>
    [Theory]
    [InlineData("5", typeof(IntTrait))]
    [InlineData("5.0", typeof(DoubleTrait))]
    [InlineData("true", typeof(BoolTrait))]
    [InlineData("null", typeof(StringTrait))]
    [InlineData("\"2030-01-01T00:00:00+02:00\"", typeof(StringTrait))]
    [InlineData("3000000000", null)]
    [InlineData("[]", null)]
    public void ATraitsTypeIsReadOffItsValue(string value, Type? type)
    {
        var json = $$"""{"traitId":"t","value":{{value}}}""";
        // The game's own reader and a default one, which would turn a date-like string into a date.
        foreach (
            var read in new Func<string, Trait?>[]
            {
                VerbatimJsonReader.Deserialize<Trait>,
                JsonConvert.DeserializeObject<Trait>,
            }
        )
        {
            if (type is null)
            {
                Assert.Throws<JsonSerializationException>(() => read(json));
                continue;
            }
            var trait = read(json);
            // Writing the trait again must give the same text, so 5.0 keeps its fraction and the
            // date-like string its offset.
            Assert.Equal((type, json), (trait?.GetType(), JsonConvert.SerializeObject(trait)));
        }
    }

    /// <summary>
    /// The flag tells whether WithVar accepts the value. The extremes matter: ulong.MaxValue does
    /// not fit a long, and the limits of nint and nuint depend on the width of the process.
    /// </summary>
    public static TheoryData<object, bool> VariableValues =>
        new()
        {
            { (byte)1, true },
            { 'c', true },
            { ulong.MaxValue, true },
            { 0.5f, true },
            { "text", true },
            { DateTime.UnixEpoch, true },
            { nint.MinValue, true },
            { nuint.MaxValue, true },
            { 1.5m, false },
            { new List<int>(), false },
        };

    [Theory]
    [MemberData(nameof(VariableValues))]
    public void AVariableKeepsItsKindThroughTheCacheOrIsRefused(object value, bool accepted)
    {
        var query = new Query("q").WithVar("v", value);

        // A refused value raises no error; it is just missing from ClientVars.
        Assert.Equal(accepted, query.ClientVars.ContainsKey("v"));
        if (accepted)
        {
            var read = JsonConvert.DeserializeObject<Query>(JsonConvert.SerializeObject(query))!;
            Assert.Equal((value.GetType(), value), (read.ClientVars["v"].GetType(), read.ClientVars["v"]));
        }
    }

    /// <summary>
    /// Two values under one tag make one pair with a count of 2. Reset is not supported, so a
    /// second pass needs a new enumerator.
    /// </summary>
    [Fact]
    public void TheTagsViewCanBeWalkedButNotRewound()
    {
        IQuery query = new Query("q").WithTag("a", "1", "2");
        using var walk = query.TagsDict.GetEnumerator();

        Assert.True(walk.MoveNext());
        Assert.Equal(("a", 2), (walk.Current.Key, walk.Current.Value.Count));
        Assert.Throws<NotSupportedException>(walk.Reset);
    }

    /// <summary>
    /// A second implementation of the interface, so that equality cannot rest on the concrete key
    /// type.
    /// </summary>
    private sealed record ForeignKey(string Bucket, string ConfigId, string VariantId, string Hash) : IRemoteConfigKey;

    [Theory]
    [InlineData("default", "c", "v", "h", true)]
    [InlineData("Default", "c", "v", "h", false)]
    [InlineData(" ", "c", "v", "h", false)]
    [InlineData("default", "", "v", "h", false)]
    [InlineData("default", "c", "v", "H", false)]
    public void AKeyEqualsAnyKindOfKeyWithTheSameFourParts(
        string bucket,
        string configId,
        string variantId,
        string hash,
        bool equal
    )
    {
        // A null bucket becomes "default" in this constructor. The other key is compared as it
        // stands, which is why its " " does not match.
        var key = new RemoteConfigKey(null, "c", "v", "h");
        IRemoteConfigKey other = new ForeignKey(bucket, configId, variantId, hash);

        // All four ways to compare must agree, also with the foreign key on the left of the
        // operator.
        Assert.Equal(
            (equal, equal, equal, !equal),
            (key.Equals(other), key.Equals((object)other), key == other, other != key)
        );
    }

    /// <summary>
    /// The scope given twice must come back twice, and 1L must still be a long. Equivalence is
    /// tested in both directions because it can hold in only one.
    /// </summary>
    [Fact]
    public void EnrollParamsReadBackFromJsonKeepTheirScopesAndTypedValues()
    {
        var given = new EnrollParams([Scope.DeviceId, Scope.DeviceId, Scope.PlayerId], new() { ["p"] = 1L });

        var read = JsonConvert.DeserializeObject<EnrollParams>(JsonConvert.SerializeObject(given))!;

        Assert.Equal(3, read.Scopes!.Length);
        Assert.True(EnrollParams.IsEquivalent(given, read) && EnrollParams.IsEquivalent(read, given));
    }

    [Fact]
    public void EnrollParamsMatchScopesByKindAndValuesAsTheyAreBoxed()
    {
        var ab = new EnrollParams([Scope.DeviceId, Scope.PlayerId], []);
        var aa = new EnrollParams([Scope.DeviceId, Scope.DeviceId], []);
        var noScopes = new EnrollParams(null, new() { ["n"] = 1 });

        // The scopes follow the same one-way rule: both entries of aa find DeviceId in ab, but
        // PlayerId in ab finds nothing in aa.
        Assert.True(EnrollParams.IsEquivalent(aa, ab));
        Assert.False(EnrollParams.IsEquivalent(ab, aa));
        Assert.True(EnrollParams.IsEquivalent(noScopes, noScopes.Clone()));
        // Null scopes stay null in a clone and do not turn into an empty array.
        Assert.Null(noScopes.Clone().Scopes);
        Assert.False(EnrollParams.IsEquivalent(noScopes, ab));
        Assert.False(
            EnrollParams.IsEquivalent(ab.Clone().WithCustomParam("n", 1), ab.Clone().WithCustomParam("n", 1L))
        );
        // Arrays are compared by reference, so two separate arrays with equal contents differ.
        Assert.False(
            EnrollParams.IsEquivalent(
                ab.Clone().WithCustomParam("a", new[] { 1 }),
                ab.Clone().WithCustomParam("a", new[] { 1 })
            )
        );
    }

    /// <summary>
    /// There is no tolerance: 1.0000000000000002 is the next double after 1.0. NaN and infinity do
    /// not even equal themselves, so Equals cannot simply defer to double.Equals, which calls both
    /// equal.
    /// </summary>
    [Theory]
    [InlineData(1.5, 1.5, true)]
    [InlineData(0.0, -0.0, true)]
    [InlineData(double.NaN, double.NaN, false)]
    [InlineData(double.PositiveInfinity, double.PositiveInfinity, false)]
    [InlineData(1.0, 1.0000000000000002, false)]
    public void DoubleTraitsAreEqualOnlyForIdenticalNumbers(double lhs, double rhs, bool equal) =>
        Assert.Equal(
            (equal, equal),
            (
                new DoubleTrait("t", lhs) == new DoubleTrait("t", rhs),
                new DoubleTrait("t", lhs).Equals((object)new DoubleTrait("t", rhs))
            )
        );
}
