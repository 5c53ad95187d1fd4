namespace LexmoorSolitaire;

/// <summary>The segments that an announcement is and is not for.</summary>
public sealed record LxAnnouncementSegment(List<string>? IncludeDecoded, List<string>? ExcludeDecoded) : LxServerRecord
{
    public List<string> Include => IncludeDecoded ?? [];
    public List<string> Exclude => ExcludeDecoded ?? [];
}
