using Newtonsoft.Json;

namespace Corvane.Basework.Tests;

public sealed class QueryModelTests
{
    [Theory]
    [InlineData("aa", "ab", true, false)]
    [InlineData("ab", "ba", true, true)]
    [InlineData("ab", "ba", false, false)]
    [InlineData("ab", "ab", false, true)]
    public void ArraysAreMatchedOneToOne(string lhs, string rhs, bool ignoreOrder, bool equivalent) =>
        Assert.Equal(
            equivalent,
            DictionaryEqualityComparer.IsArrayEquivalent(lhs.ToCharArray(), rhs.ToCharArray(), ignoreOrder)
        );

    [Fact]
    public void QueriesAreEquivalentByContentAndByTheTypesOfTheirValues()
    {
        static Query Make() => new Query("q").WithEnrollments("a:1", "b:2").WithVar("level", 5);

        Assert.True(
            Query.IsEquivalent(Make(), new Query("q").WithVar("level", 5).WithEnrollments("b:2", "a:1").WithBucket(" "))
        );
        Assert.True(Query.IsEquivalent(Make(), Make().WithVar("refused", new List<int>())));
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
            new Query("q").WithVar("n", 5).WithTag("t", "x"),
            new EnrollParams(Scope.AllScopes("t1")).WithCustomParam("p", 1L)
        );

        Assert.Contains(
            """
            "tags":{"t":["x"]},"enrollments":[],"segments":[],"vars":{"n":5},"bucket":"default"}
            """,
            given.ToJsonForAnalytics()
        );
        Assert.True(
            QueryParams.IsEquivalent(
                given,
                JsonConvert.DeserializeObject<QueryParams>(JsonConvert.SerializeObject(given))
            )
        );
    }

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
        if (type is null)
        {
            Assert.Throws<JsonSerializationException>(() => VerbatimJsonReader.Deserialize<Trait>(json));
            return;
        }
        var trait = VerbatimJsonReader.Deserialize<Trait>(json);
        Assert.Equal((type, json), (trait?.GetType(), JsonConvert.SerializeObject(trait)));
    }
}
