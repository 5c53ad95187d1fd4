namespace LexmoorSolitaire;

/// <summary>Fetches the announcements that are meant for this player.</summary>
public sealed class LxGetAnnouncementsRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxAnnouncementGetResponse>(LxInboxFunctions.GetAnnouncementsForUser, parentLogger, retryCount)
{
    // The server tells only the phone systems apart.
    private const string Os = "unknown";

    public async Task<LxAnnouncementGetResponse> SendRequest(LxNakamaService service) =>
        WithVerdict(await CallFunctionAsync(service, link => link.GetAnnouncementsForUserAsync(GetRequest())));

    private static LxAnnouncementGetForUserRequest GetRequest() =>
        new(Os, VtAppVersion.Instance.Version.ToString(), GetSegments());

    private static List<string> GetSegments() =>
        [.. LxApp.Instance.BWApp.Segments.Segments.Select(segment => segment.SegmentId).OfType<string>()];
}
