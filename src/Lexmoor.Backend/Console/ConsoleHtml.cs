/*
 * Gathers the body of a page in one StringBuilder: the chained methods append their fragments in
 * the order they are called and return the same object. Page then wraps what has gathered in the
 * document, the style and the navigation. Facts and Table pass their values through Cell, which
 * escapes plain values and lets Markup through unchanged, so ready HTML enters the body only as
 * Markup. The buffer is not cleared, so one object serves one page.
 */
using System.Net;
using System.Text;

namespace Lexmoor.Backend;

/// <summary>
/// Writes one page of the operator's console. Every text it is given is escaped, so that a name or an event that a
/// player chose cannot add markup or script to the page.
/// </summary>
internal sealed class ConsoleHtml
{
    private const string Style = """
        body { font: 15px/1.45 system-ui, sans-serif; margin: 0; background: #f4efe6; color: #2d261f; }
        header { background: #3b2f25; color: #f4efe6; padding: 10px 24px; display: flex; gap: 20px; align-items: baseline; }
        header a { color: #f0d9a8; text-decoration: none; }
        header strong { font-size: 17px; margin-right: 12px; }
        main { padding: 16px 24px 40px; max-width: 1100px; }
        h1 { font-size: 22px; margin: 8px 0 16px; }
        h2 { font-size: 17px; margin: 24px 0 8px; }
        table { border-collapse: collapse; background: #fffaf2; }
        th, td { border: 1px solid #d8cbb6; padding: 5px 10px; text-align: left; vertical-align: top; }
        th { background: #ebe0cd; font-weight: 600; }
        td.key { font-weight: 600; background: #f3e9d8; white-space: nowrap; }
        pre { margin: 0; white-space: pre-wrap; word-break: break-all; font-size: 12px; max-width: 640px; }
        .muted { color: #7a6c5d; }
        form input[type=password] { width: 28em; padding: 4px; }
        """;

    private readonly StringBuilder _body = new();

    /// <summary>
    /// Null becomes empty text. Double quotes are encoded too, which is why the result also fits
    /// inside a quoted attribute, as in Link.
    /// </summary>
    public static string Escape(string? text) => WebUtility.HtmlEncode(text ?? "");

    /// <summary>A link; the address is escaped as an attribute, and only addresses of this console are made here.</summary>
    public static string Link(string href, string text) => $"<a href=\"{Escape(href)}\">{Escape(text)}</a>";

    public ConsoleHtml Heading(string text)
    {
        _body.Append("<h1>").Append(Escape(text)).Append("</h1>\n");
        return this;
    }

    public ConsoleHtml Section(string text)
    {
        _body.Append("<h2>").Append(Escape(text)).Append("</h2>\n");
        return this;
    }

    public ConsoleHtml Paragraph(string text, bool muted = false)
    {
        _body.Append(muted ? "<p class=\"muted\">" : "<p>").Append(Escape(text)).Append("</p>\n");
        return this;
    }

    /// <summary>Rows of a name and a value; a value given as <see cref="Markup"/> is taken as it is.</summary>
    public ConsoleHtml Facts(params (string Name, object? Value)[] rows)
    {
        _body.Append("<table>\n");
        foreach (var (name, value) in rows)
            _body
                .Append("<tr><td class=\"key\">")
                .Append(Escape(name))
                .Append("</td><td>")
                .Append(Cell(value))
                .Append("</td></tr>\n");
        _body.Append("</table>\n");
        return this;
    }

    public ConsoleHtml Table(IReadOnlyList<string> columns, IEnumerable<IReadOnlyList<object?>> rows, string empty)
    {
        // Reads the rows once into a list, so that a lazy query does not run once for the count
        // and again for the writing. With no rows, the text in empty takes the place of the whole
        // table, column names included.
        var list = rows.ToList();
        if (list.Count == 0)
            return Paragraph(empty, muted: true);
        _body.Append("<table>\n<tr>");
        foreach (var column in columns)
            _body.Append("<th>").Append(Escape(column)).Append("</th>");
        _body.Append("</tr>\n");
        foreach (var row in list)
        {
            _body.Append("<tr>");
            foreach (var value in row)
                _body.Append("<td>").Append(Cell(value)).Append("</td>");
            _body.Append("</tr>\n");
        }
        _body.Append("</table>\n");
        return this;
    }

    public ConsoleHtml Raw(Markup markup)
    {
        _body.Append(markup.Html).Append('\n');
        return this;
    }

    /// <summary>
    /// The body goes in as it stands, since its texts were escaped when they were appended; the
    /// title arrives raw and is escaped here. A null address leaves the navigation out, as on the
    /// sign-in page.
    /// </summary>
    public string Page(string title, ConsoleAddress? at) =>
        $"""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><title>{Escape(title)} · Lexmoor console</title>
            <style>{Style}</style></head>
            <body><header><strong>Lexmoor console</strong>{Navigation(at)}</header>
            <main>
            {_body}</main></body></html>
            """;

    private static string Navigation(ConsoleAddress? at) =>
        at is null
            ? ""
            : string.Join(
                " ",
                Link(at.Dashboard, "Dashboard"),
                Link(at.Experiments, "Experiments"),
                Link(at.RemoteConfig, "Remote config"),
                Link(at.Segments, "Segments")
            );

    /// <summary>
    /// Null shows as a muted "none", while an empty string gives an empty cell. Numbers are written
    /// in the invariant culture, so 1.5 keeps its point whatever the server's locale.
    /// </summary>
    private static string Cell(object? value) =>
        value switch
        {
            null => "<span class=\"muted\">none</span>",
            Markup markup => markup.Html,
            _ => Escape(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)),
        };
}
