/*
 * Describes a remote-config operation as named entries in EventData, with typed properties as a
 * view over them. A property's own name is its key, so renaming the property changes the key under
 * which its value is stored. The nested ConfigStatus, EnrollmentInfo and SegmentInfo do the same
 * over a dictionary of their own, and are wrapped around the stored data again when the lists are
 * read. Enum entries are filled in on construction, since their getters have no answer for a
 * missing one.
 */
namespace Corvane.Basework;

/// <summary>One operation of the remote-config service and its outcome.</summary>
public sealed class RemoteConfigEvent : AnalyticEvent
{
    public const string EventName = "remoteConfig";

    public enum ActionName
    {
        cache,
        query,
        clear,
        /// <summary>
        /// The @ lets a C# keyword serve as a member name and isn't part of it: ToString gives
        /// "using".
        /// </summary>
        @using,
        snapshot,
        queryOpBegin,
        queryOpEnd,
    }

    public enum Result
    {
        success,
        failure,
    }

    public enum EntryType
    {
        HASHONLY,
        DATA,
    }

    public RemoteConfigEvent()
        : base(EventName)
    {
        // Both getters unwrap with !.Value, which throws on null, so these entries must exist
        // before anything reads them. An event whose action and result are never set reads as a
        // successful cache operation.
        EventData.AddNonNullable(nameof(action), ActionName.cache);
        EventData.AddNonNullable(nameof(result), Result.success);
    }

    public ActionName action
    {
        get => EventData.GetEnum<ActionName>(nameof(action))!.Value;
        set => EventData.SetEnum(nameof(action), value);
    }
    public Result result
    {
        get => EventData.GetEnum<Result>(nameof(result))!.Value;
        set => EventData.SetEnum(nameof(result), value);
    }
    /// <summary>
    /// Null means that no duration was recorded, which differs from a measured 0.
    /// </summary>
    public int? timeMS
    {
        get => EventData.GetInt(nameof(timeMS));
        set => EventData.SetInt(nameof(timeMS), value);
    }
    public string? query
    {
        get => EventData.GetString(nameof(query));
        set => EventData.SetString(nameof(query), value);
    }
    public string? operationId
    {
        get => EventData.GetString(nameof(operationId));
        set => EventData.SetString(nameof(operationId), value);
    }
    public string? revisionId
    {
        get => EventData.GetString(nameof(revisionId));
        set => EventData.SetString(nameof(revisionId), value);
    }
    public IEnumerable<ConfigStatus>? configStatus
    {
        get => EventData.GetRecords(nameof(configStatus), data => new ConfigStatus(data));
        set => EventData.SetRecords(nameof(configStatus), value);
    }
    public IEnumerable<EnrollmentInfo>? enrollments
    {
        get => EventData.GetRecords(nameof(enrollments), data => new EnrollmentInfo(data));
        set => EventData.SetRecords(nameof(enrollments), value);
    }
    public IEnumerable<SegmentInfo>? segments
    {
        get => EventData.GetRecords(nameof(segments), data => new SegmentInfo(data));
        set => EventData.SetRecords(nameof(segments), value);
    }

    /// <summary>
    /// A revision is a plain struct with no dictionary behind it, so it is converted here instead
    /// of passing through SetRecords. ToList turns each one into a dictionary of three entries, and
    /// FromList builds a new array on every read; changing an element of that array leaves the
    /// event as it was.
    /// </summary>
    public IEnumerable<RemoteConfigRevision>? buckets
    {
        get => RemoteConfigRevision.FromList(EventData.GetList(nameof(buckets)));
        set => EventData.SetList(nameof(buckets), RemoteConfigRevision.ToList(value));
    }

    /// <summary>One config document that the operation dealt with.</summary>
    public sealed class ConfigStatus(AnalyticDataDict data) : AnalyticDataRecord(data)
    {
        /// <summary>
        /// Only this constructor supplies HASHONLY. The one that takes data adds nothing, so a
        /// dictionary given to it must already hold an entryType, or the getter's !.Value throws.
        /// </summary>
        public ConfigStatus()
            : this([]) => Data.AddNonNullable(nameof(entryType), EntryType.HASHONLY);

        public string? bucket
        {
            get => Data.GetString(nameof(bucket));
            set => Data.SetString(nameof(bucket), value);
        }
        public string? configId
        {
            get => Data.GetString(nameof(configId));
            set => Data.SetString(nameof(configId), value);
        }
        public string? variantId
        {
            get => Data.GetString(nameof(variantId));
            set => Data.SetString(nameof(variantId), value);
        }
        public string? hash
        {
            get => Data.GetString(nameof(hash));
            set => Data.SetString(nameof(hash), value);
        }
        public EntryType entryType
        {
            get => Data.GetEnum<EntryType>(nameof(entryType))!.Value;
            set => Data.SetEnum(nameof(entryType), value);
        }
        /// <summary>
        /// A missing size reads as 0, so a reader can't tell it from a size that was set to 0.
        /// </summary>
        public int sizeInBytes
        {
            get => Data.GetInt(nameof(sizeInBytes)) ?? 0;
            set => Data.SetInt(nameof(sizeInBytes), value);
        }
        /// <summary>
        /// A null list skips the conversion in both directions. The getter ends in ToArray, so
        /// callers receive a new array and can change the stored list only through the setter.
        /// </summary>
        public IEnumerable<string?>? overrides
        {
            get => Data.GetList(nameof(overrides))?.AsListOfStrings().ToArray();
            set => Data.SetList(nameof(overrides), value?.ToDataList(name => name));
        }
    }

    /// <summary>One experiment enrolment that came with the configs.</summary>
    public sealed class EnrollmentInfo(AnalyticDataDict data) : AnalyticDataRecord(data)
    {
        public EnrollmentInfo()
            : this([]) { }

        public string? experimentId
        {
            get => Data.GetString(nameof(experimentId));
            set => Data.SetString(nameof(experimentId), value);
        }
        public string? treatmentId
        {
            get => Data.GetString(nameof(treatmentId));
            set => Data.SetString(nameof(treatmentId), value);
        }
        public string? revisionId
        {
            get => Data.GetString(nameof(revisionId));
            set => Data.SetString(nameof(revisionId), value);
        }
        public string? scope
        {
            get => Data.GetString(nameof(scope));
            set => Data.SetString(nameof(scope), value);
        }
        public string? scopeId
        {
            get => Data.GetString(nameof(scopeId));
            set => Data.SetString(nameof(scopeId), value);
        }
    }

    /// <summary>One segment that came with the configs.</summary>
    public sealed class SegmentInfo(AnalyticDataDict data) : AnalyticDataRecord(data)
    {
        public SegmentInfo()
            : this([]) { }

        public string? segmentId
        {
            get => Data.GetString(nameof(segmentId));
            set => Data.SetString(nameof(segmentId), value);
        }
        /// <summary>
        /// In the setter, value is the implicit parameter and hides the property. nameof gives
        /// "value" for either, so both accessors use the same key.
        /// </summary>
        public string? value
        {
            get => Data.GetString(nameof(value));
            set => Data.SetString(nameof(value), value);
        }
        public string? revisionId
        {
            get => Data.GetString(nameof(revisionId));
            set => Data.SetString(nameof(revisionId), value);
        }
        public string? scope
        {
            get => Data.GetString(nameof(scope));
            set => Data.SetString(nameof(scope), value);
        }
        public string? scopeId
        {
            get => Data.GetString(nameof(scopeId));
            set => Data.SetString(nameof(scopeId), value);
        }
    }

    /// <summary>The metadata of a failed operation.</summary>
    public readonly record struct ExceptionMetaData(string? message, string? stacktrace)
    {
        /// <summary>
        /// An exception that was never thrown has a null StackTrace. The exception's type and inner
        /// exceptions aren't carried over.
        /// </summary>
        public ExceptionMetaData(Exception exception)
            : this(exception.Message, exception.StackTrace) { }
    }
}
