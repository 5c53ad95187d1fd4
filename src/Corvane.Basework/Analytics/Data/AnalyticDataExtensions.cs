/*
 * Gives typed reads and writes over loosely typed event data. The single-value getters go through
 * Get and cast the stored object, and the setters go through Set, which turns null into a removal.
 * The AsListOf methods wrap a list in an AnalyticDataListAdapter, so changes reach the original,
 * while ToDataList and ToDataObj build new collections. ToJson passes its sequence to the
 * converter that matches its element type.
 */
using Entries = System.Collections.Generic.IDictionary<string, Corvane.Basework.AnalyticData>;

namespace Corvane.Basework;

/// <summary>
/// Typed access to event data: reading another kind than the stored one throws, and writing null removes the key.
/// </summary>
public static class AnalyticDataExtensions
{
    /// <summary>
    /// A missing key and an entry that holds null both give null, here and in the getters below.
    /// </summary>
    public static string? GetString(this Entries data, string key) => (string?)Get(data, key);

    public static int? GetInt(this Entries data, string key) => (int?)Get(data, key);

    /// <summary>
    /// Unboxing does not widen: an entry stored with SetInt throws InvalidCastException when read
    /// here, even though every int fits in a long.
    /// </summary>
    public static long? GetLong(this Entries data, string key) => (long?)Get(data, key);

    public static float? GetFloat(this Entries data, string key) => (float?)Get(data, key);

    public static double? GetDouble(this Entries data, string key) => (double?)Get(data, key);

    public static bool? GetBool(this Entries data, string key) => (bool?)Get(data, key);

    public static DateTime? GetDateTime(this Entries data, string key) => (DateTime?)Get(data, key);

    /// <summary>
    /// Returns the stored dictionary itself, so editing it edits the event. The same goes for the
    /// list from GetList.
    /// </summary>
    public static AnalyticDataDict? GetObject(this Entries data, string key) => (AnalyticDataDict?)Get(data, key);

    public static List<AnalyticData>? GetList(this Entries data, string key) => (List<AnalyticData>?)Get(data, key);

    /// <summary>Null for anything but the exact name or the number of a member.</summary>
    public static T? GetEnum<T>(this Entries data, string key)
        where T : struct, Enum => Enum.TryParse<T>(Get(data, key) as string, out var member) ? member : null;

    public static void SetString(this Entries data, string key, string? value) => Set(data, key, value);

    /// <summary>
    /// Goes through Boxes so that common values allocate nothing: 200 uses a shared box, 300 gets a
    /// new one.
    /// </summary>
    public static void SetInt(this Entries data, string key, int? value) =>
        Set(data, key, value is { } count ? Boxes.Int(count) : null);

    /// <summary>
    /// Boxing a nullable gives either a plain boxed long, which GetLong can unbox, or a null
    /// reference, which makes Set remove the key. The other nullable setters rely on the same rule.
    /// </summary>
    public static void SetLong(this Entries data, string key, long? value) => Set(data, key, value);

    public static void SetFloat(this Entries data, string key, float? value) => Set(data, key, value);

    public static void SetDouble(this Entries data, string key, double? value) => Set(data, key, value);

    public static void SetBool(this Entries data, string key, bool? value) =>
        Set(data, key, value is { } flag ? Boxes.Bool(flag) : null);

    public static void SetDateTime(this Entries data, string key, DateTime? value) => Set(data, key, value);

    public static void SetObject(this Entries data, string key, AnalyticDataDict? value) => Set(data, key, value);

    public static void SetList(this Entries data, string key, List<AnalyticData>? value) => Set(data, key, value);

    /// <summary>
    /// Stores the name, so renaming an enum member changes the data sent and stops GetEnum from
    /// reading entries stored under the old name. As T cannot be null, this method never removes
    /// the key.
    /// </summary>
    public static void SetEnum<T>(this Entries data, string key, T value)
        where T : struct, Enum => Set(data, key, value.ToString());

    /// <summary>A live view of the list of objects under the key, each wrapped as a record.</summary>
    internal static IList<T>? GetRecords<T>(this Entries data, string key, Func<AnalyticDataDict, T> wrap)
        where T : AnalyticDataRecord => data.GetList(key)?.AsListOf(wrap, record => record.Data);

    /// <summary>
    /// Stores the dictionaries the records wrap, not copies, so later edits through a record still
    /// reach the event. Null records remove the key.
    /// </summary>
    internal static void SetRecords(this Entries data, string key, IEnumerable<AnalyticDataRecord>? records) =>
        data.SetList(key, records?.ToDataList(record => record.Data));

    public static IList<string?> AsListOfStrings(this IList<AnalyticData> list) => ViewAs<string?>(list);

    public static IList<int> AsListOfInts(this IList<AnalyticData> list) => ViewAs<int>(list);

    public static IList<long> AsListOfLongs(this IList<AnalyticData> list) => ViewAs<long>(list);

    public static IList<float> AsListOfFloats(this IList<AnalyticData> list) => ViewAs<float>(list);

    public static IList<double> AsListOfDoubles(this IList<AnalyticData> list) => ViewAs<double>(list);

    public static IList<bool> AsListOfBools(this IList<AnalyticData> list) => ViewAs<bool>(list);

    public static IList<DateTime> AsListOfDateTimes(this IList<AnalyticData> list) => ViewAs<DateTime>(list);

    public static IList<AnalyticDataDict> AsListOfDataObjects(this IList<AnalyticData> list) =>
        ViewAs<AnalyticDataDict>(list);

    public static IList<T> AsListOf<T>(
        this IList<AnalyticData> list,
        Func<AnalyticData, T> convertTo,
        Func<T, AnalyticData> convertFrom
    ) => CreateListAdapter(list, convertTo, convertFrom);

    /// <summary>
    /// For lists whose elements are objects. Reading an element of another kind throws
    /// InvalidCastException, and an empty element is passed to convertTo as null. The lambda
    /// parameter's type is written out so that the call binds to the overload above and not to this
    /// one.
    /// </summary>
    public static IList<T> AsListOf<T>(
        this IList<AnalyticData> list,
        Func<AnalyticDataDict, T> convertTo,
        Func<T, AnalyticDataDict> convertFrom
    ) =>
        list.AsListOf(
            (AnalyticData item) => convertTo((AnalyticDataDict)item.Value!),
            item => new AnalyticData(convertFrom(item))
        );

    /// <summary>
    /// Converts everything at once into a new list, so later changes to the source do not show,
    /// unlike the views made by AsListOf.
    /// </summary>
    public static List<AnalyticData> ToDataList<T>(this IEnumerable<T> items, Func<T, AnalyticData> convertTo) =>
        [.. items.Select(convertTo)];

    /// <summary>
    /// A repeated key throws, because the constructor adds the pairs one by one. Nested values are
    /// shared with the source, and keys that were read-only or non-nullable there are ordinary keys
    /// in the result.
    /// </summary>
    public static AnalyticDataDict ToDataObj(this IEnumerable<KeyValuePair<string, AnalyticData>> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new AnalyticDataDict(source);
    }

    public static string ToJson(this IEnumerable<KeyValuePair<string, AnalyticData>> pairs) =>
        SerializationUtil.Write(writer => AnalyticDataDictJsonConverter.WriteJson(writer, pairs));

    public static string ToJson(this IEnumerable<AnalyticData> values) =>
        SerializationUtil.Write(writer => AnalyticDataJsonConverter.WriteJson(writer, values));

    /// <summary>
    /// TryGetValue keeps a missing key from throwing, as the indexer would.
    /// </summary>
    private static object? Get(Entries data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.TryGetValue(key, out var entry) ? entry.Value : null;
    }

    /// <summary>
    /// On an AnalyticDataDict both branches respect protected keys: a forbidden write or removal is
    /// logged and the old entry stays, so a caller cannot tell from a setter that nothing changed.
    /// </summary>
    private static void Set(Entries data, string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (value is null)
            data.Remove(key);
        else
            data[key] = new AnalyticData(value);
    }

    private static AnalyticDataListAdapter<T> CreateListAdapter<T>(
        IList<AnalyticData> innerList,
        Func<AnalyticData, T> getter,
        Func<T, AnalyticData> setter
    )
    {
        // Checked here so that a null argument fails where the view is made and not at its first
        // read.
        ArgumentNullException.ThrowIfNull(innerList);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new AnalyticDataListAdapter<T>(innerList, getter, setter);
    }

    // An empty element read as a number, flag or date has no value, which is an error of its own and not a crash.
    private static IList<T> ViewAs<T>(IList<AnalyticData> list) =>
        list.AsListOf(
            (AnalyticData item) =>
                item.Value is null && default(T) is not null
                    ? throw new InvalidOperationException("Nullable object must have a value.")
                    : (T)item.Value!,
            item => new AnalyticData(item)
        );
}
