namespace LexmoorSolitaire;

/// <summary>A popup, a news item or an inbox message. The server has already chosen it for this player.</summary>
public sealed record LxAnnouncement : LxServerRecord
{
    public string? Id { get; init; }
    public string? CreatedDateDecoded { get; init; }
    public string? UpdatedDateDecoded { get; init; }
    public string? StartDateDecoded { get; init; }
    public string? EndDateDecoded { get; init; }
    public bool IsActive { get; init; }
    public string? Name { get; init; }
    public string? AppVersion { get; init; }
    public List<string>? OsDecoded { get; init; }
    public LxAnnouncementSegment? SegmentsDecoded { get; init; }

    /// <summary>Which kind of JSON text <see cref="Message"/> is.</summary>
    public string? MessageBlueprint { get; init; }
    public string? Message { get; init; }

    public long CreatedDate => ToNumber(CreatedDateDecoded);
    public long UpdatedDate => ToNumber(UpdatedDateDecoded);
    public long StartDate => ToNumber(StartDateDecoded);
    public long EndDate => ToNumber(EndDateDecoded);
    public List<string> Os => OsDecoded ?? [];
    public LxAnnouncementSegment? Segments => SegmentsDecoded;
}
