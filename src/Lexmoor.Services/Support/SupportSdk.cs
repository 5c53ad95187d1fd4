/*
 * Each help call loads a page that ships with the game and hands it to the listener through Show,
 * which may report the opening first. Login only keeps the user id that ShowConversation writes
 * into its record, so pages open without it.
 */
namespace Lexmoor.Services;

/// <summary>Stands in for a customer-support service: its pages are local, and a request goes to a file.</summary>
public sealed class SupportSdk(
    string appId,
    string domain,
    IReadOnlyDictionary<string, object?> options,
    ISupportListener listener
)
{
    private readonly LocalSink _requests = new("support");
    private string? _userId;

    public bool Login(IReadOnlyDictionary<string, string> user)
    {
        // A failed login also clears the id of an earlier one.
        _userId = user.GetValueOrDefault("userId");
        if (_userId is null)
            listener.OnAuthenticationFailed("no user id");
        return _userId is not null;
    }

    public void Logout() => _userId = null;

    public void ShowFaqs(IReadOnlyDictionary<string, object?> config) => Show(SupportPage.Load("faq"), config);

    /// <summary>Questions are numbered from 1; an unknown one opens them all.</summary>
    public void ShowSingleFaq(string faqId, IReadOnlyDictionary<string, object?> config)
    {
        var faq = SupportPage.Load("faq");
        // "2" gives index 1; "0" gives -1, which yields null like text that is no number.
        var question = int.TryParse(faqId, out var number) ? faq.Sections.ElementAtOrDefault(number - 1) : null;
        Show(question is null ? faq : faq with { Sections = [question] }, config);
    }

    public void ShowConversation(IReadOnlyDictionary<string, object?> config)
    {
        // Without a login the sink leaves userId out of the line.
        _requests.Write(
            "conversation",
            new
            {
                appId,
                domain,
                userId = _userId,
                config,
                local = listener.GetLocalConfig(),
            }
        );
        Show(SupportPage.Load("contact"), config);
    }

    private void Show(SupportPage page, IReadOnlyDictionary<string, object?> config)
    {
        // Only a boxed bool matches; the string "true" does not.
        if (options.GetValueOrDefault("enableLogging") is true)
            listener.OnEvent(
                "pageOpened",
                new Dictionary<string, object?> { ["title"] = page.Title, ["fields"] = config.Count }
            );
        listener.ShowPage(page);
    }
}
