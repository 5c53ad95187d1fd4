/*
 * Collects SVG elements as text and wraps them in a sized, dark page when saved. Elements appear
 * in the order they were added, so later ones cover earlier ones.
 */
using System.Text;

namespace Lexmoor.Content;

/// <summary>A picture for the documentation, in the game's colours.</summary>
internal sealed class SvgPicture(int width, int height)
{
    public const string Night = "#241b45";
    public const string Plum = "#4a3585";
    public const string Paper = "#fffdf6";

    private readonly StringBuilder _body = new();

    public void Add(string element) => _body.Append(element).Append('\n');

    /// <summary>
    /// The text goes in as it is, so characters special to XML must be escaped by the caller.
    /// </summary>
    public void Text(double x, double y, string text, string anchor = "middle", string colour = Paper) =>
        Add($"""<text x="{x:0.#}" y="{y:0.#}" text-anchor="{anchor}" fill="{colour}">{text}</text>""");

    /// <summary>
    /// Replaces a picture of the same name. Uniform line endings keep the output alike on every
    /// platform.
    /// </summary>
    public void Save(string name) =>
        File.WriteAllText(
            Path.Combine(Repository.Root, "docs", name),
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}" stroke="none" font-family="sans-serif" font-size="13">
            <rect width="{width}" height="{height}" fill="{Night}"/>
            {_body}</svg>

            """.ReplaceLineEndings("\n")
        );
}
