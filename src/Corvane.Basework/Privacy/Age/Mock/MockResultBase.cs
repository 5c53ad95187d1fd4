/*
 * Keeps the editable fields of a composed age result, each value beside a flag. Derived classes
 * read the protected nullable properties to build a result, and call Populate to load one back
 * into the fields.
 */
namespace Corvane.Basework;

/// <summary>An age result that a tester composes; a value keeps what was typed while its flag is off.</summary>
public abstract class MockResultBase<T>
{
    public bool HasUserStatus { get; set; } = true;
    public bool HasAgeLower { get; set; } = true;
    public int AgeLower { get; set; } = 13;
    public bool HasAgeUpper { get; set; } = true;
    public int AgeUpper { get; set; } = 17;
    public bool HasMostRecentApprovalDate { get; set; }
    public string MostRecentApprovalDateString { get; set; } = "";

    protected int? Lower => HasAgeLower ? AgeLower : null;
    protected int? Upper => HasAgeUpper ? AgeUpper : null;
    /// <summary>
    /// The text is parsed at each read, but not while the flag is off.
    /// </summary>
    protected DateTime? ApprovalDate =>
        HasMostRecentApprovalDate ? AgeJson.ParseDate(MostRecentApprovalDateString) : null;

    public abstract T CreateResult();

    public abstract void PopulateFromResult(T result);

    /// <summary>
    /// A missing bound turns its flag off and sets the number to 0, replacing the starting 13 or
    /// 17.
    /// </summary>
    protected void Populate(int? lower, int? upper, DateTime? approvalDate)
    {
        (HasAgeLower, AgeLower) = (lower.HasValue, lower ?? 0);
        (HasAgeUpper, AgeUpper) = (upper.HasValue, upper ?? 0);
        (HasMostRecentApprovalDate, MostRecentApprovalDateString) = (
            approvalDate.HasValue,
            AgeJson.FormatDate(approvalDate) ?? ""
        );
    }
}
