namespace Lexmoor.Backend;

/// <summary>Text that is already HTML, made only from escaped parts.</summary>
internal sealed record Markup(string Html)
{
    public static Markup Link(string href, string text) => new(ConsoleHtml.Link(href, text));

    public static Markup Pre(string text) => new($"<pre>{ConsoleHtml.Escape(text)}</pre>");
}
