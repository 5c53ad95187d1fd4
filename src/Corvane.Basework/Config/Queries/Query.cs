/*
 * Builds up what a query asks for through chained With methods, which change and return the same
 * instance, so a caller who wants a variant must copy first. Before a request,
 * QueryParams.SanitizeQueryParams clones the query with the copy constructor and runs
 * ConditionallyPopulateValues on the clone, which keeps the app's defaults out of the caller's
 * object. IsEquivalent compares two queries by content through the read-only interface. A new
 * property has to be added to the interface, the copy constructor and IsEquivalent alike, or it is
 * lost in the clone or ignored in comparisons.
 */
using System.Diagnostics.CodeAnalysis;
using Motor;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Names the configs that are wanted, and what the server may choose their variants by.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
[method: JsonConstructor]
public sealed class Query(string? name) : IQuery
{
    public const string DefaultBucket = "default";
    public const string UnknownBundleId = "notdefined";
    public const string BundleIdVarName = "bundleId";

    /// <summary>
    /// Each set is copied into a new one, the tags' value sets included, so later changes to either
    /// query do not reach the other.
    /// </summary>
    public Query(IQuery source)
        : this(source.Name)
    {
        Bucket = source.Bucket;
        (Platform, AppVersion, AppBuildNumber) = (source.Platform, source.AppVersion, source.AppBuildNumber);
        ConfigIds = [.. source.ConfigIds];
        Enrollments = [.. source.Enrollments];
        Segments = [.. source.Segments];
        Tags = new TagsCollection(source.TagsDict);
        ClientVars = new VarsDictionary(source.ClientVars);
    }

    [JsonProperty("name")]
    public string? Name { get; } = name;

    /// <summary>Empty asks for every config of the bucket.</summary>
    [JsonProperty("configIds")]
    public HashSet<string> ConfigIds { get; } = [];

    [JsonProperty("tags")]
    public TagsCollection Tags { get; } = [];

    /// <summary>Each is "experiment:treatment".</summary>
    [JsonProperty("enrollments")]
    public HashSet<string> Enrollments { get; } = [];

    /// <summary>Each is "segment:value".</summary>
    [JsonProperty("segments")]
    public HashSet<string> Segments { get; } = [];

    [JsonProperty("vars")]
    public VarsDictionary ClientVars { get; } = [];

    [JsonProperty("platform")]
    public string? Platform { get; internal set; }

    [JsonProperty("appVersion")]
    public string? AppVersion { get; internal set; }

    [JsonProperty("appBuildNumber")]
    public long? AppBuildNumber { get; internal set; }

    /// <summary>
    /// The getter never gives null, but null may be assigned: the setter turns null, empty or blank
    /// text into the default, so " " is stored as "default".
    /// </summary>
    [AllowNull]
    [JsonProperty("bucket")]
    public string Bucket
    {
        get;
        set => field = BucketOrDefault(value);
    } = DefaultBucket;

    IReadOnlyCollection<string> IQuery.ConfigIds => ConfigIds;
    /// <summary>
    /// Each read wraps the live tags in a new view; nothing is copied.
    /// </summary>
    IReadOnlyDictionary<string, IReadOnlyCollection<string>> IQuery.TagsDict => Tags.ToReadOnly();
    IReadOnlyCollection<string> IQuery.Enrollments => Enrollments;
    IReadOnlyCollection<string> IQuery.Segments => Segments;
    IReadOnlyDictionary<string, object> IQuery.ClientVars => ClientVars;

    /// <summary>
    /// Two nulls are equivalent, one null is not. A tag without values still counts, so a query
    /// with an empty tag "a" differs from one with no tags.
    /// </summary>
    public static bool IsEquivalent(IQuery? x, IQuery? y) =>
        x is null || y is null
            ? x == y
            : (x.Name, x.Bucket, x.Platform, x.AppVersion, x.AppBuildNumber)
                == (y.Name, y.Bucket, y.Platform, y.AppVersion, y.AppBuildNumber)
                && HashSetEqualityComparer.IsEquivalent(x.ConfigIds, y.ConfigIds)
                && HashSetEqualityComparer.IsEquivalent(x.Enrollments, y.Enrollments)
                && HashSetEqualityComparer.IsEquivalent(x.Segments, y.Segments)
                && TagsCollection.IsEquivalent(x.TagsDict, y.TagsDict)
                && DictionaryEqualityComparer.IsEquivalent(x.ClientVars, y.ClientVars);

    public Query WithTag(string tagName, params string[]? values) => WithTags(tagName, values);

    public Query WithTags(string tagName, IEnumerable<string>? values)
    {
        Tags.Add(tagName, values);
        return this;
    }

    public Query WithEnrollments(params IEnumerable<string>? enrollments) => AddTo(Enrollments, enrollments);

    /// <summary>
    /// Null items are dropped. Experiment "e1" with treatment "b" becomes "e1:b", and a repeat
    /// changes nothing because the target is a set.
    /// </summary>
    public Query WithEnrollments(IEnumerable<Enrollment?>? enrollments) =>
        WithEnrollments(enrollments?.OfType<Enrollment>().Select(e => $"{e.ExperimentId}:{e.TreatmentId}"));

    public Query WithEnrollment(Enrollment? enrollment) => WithEnrollments([enrollment]);

    public Query WithSegments(params IEnumerable<string>? segments) => AddTo(Segments, segments);

    public Query WithSegments(IEnumerable<Segment?>? segments) =>
        WithSegments(segments?.OfType<Segment>().Select(segment => $"{segment.SegmentId}:{segment.Value}"));

    public Query WithSegment(Segment? segment) => WithSegments([segment]);

    public Query WithConfigIds(params IEnumerable<string>? configIds) => AddTo(ConfigIds, configIds);

    public Query WithVars<T>(IEnumerable<KeyValuePair<string, T>>? vars)
    {
        // Going through WithVar means that a null value in the sequence removes its variable, and
        // that the last of several equal keys wins.
        foreach (var (key, value) in vars ?? [])
            WithVar(key, value);
        return this;
    }

    /// <summary>Null removes the variable.</summary>
    public Query WithVar(string key, object? value)
    {
        if (value is null)
            ClientVars.Remove(key);
        else
            ClientVars[key] = value;
        return this;
    }

    public Query WithBucket(string? bucket)
    {
        Bucket = bucket;
        return this;
    }

    internal static string BucketOrDefault(string? bucket) =>
        string.IsNullOrWhiteSpace(bucket) ? DefaultBucket : bucket;

    /// <summary>Fills in what the caller left out about the app.</summary>
    internal Query ConditionallyPopulateValues(StartupConfig app)
    {
        // Only null or empty counts as left out here, so a blank " " is kept, unlike for the
        // bucket. For the build number only null does, so 0 is kept.
        if (string.IsNullOrEmpty(AppVersion))
            AppVersion = app.AppVersion;
        if (string.IsNullOrEmpty(Platform))
            Platform = app.AppPlatform;
        AppBuildNumber ??= app.AppBuildNumber;
        // TryAdd lets a bundle id that the caller has set win over the application's.
        ClientVars.TryAdd(BundleIdVarName, Application.Identifier is { Length: > 0 } id ? id : UnknownBundleId);
        return this;
    }

    private Query AddTo(HashSet<string> set, IEnumerable<string>? items)
    {
        // The set is changed in place, and null items add nothing.
        set.UnionWith(items ?? []);
        return this;
    }
}
