using System.Xml.Linq;

namespace Motor;

/// <summary>Many small pictures in one SVG file: each is an inner <c>svg</c> element, named by its id.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    private SpriteAtlas(Dictionary<string, Sprite> sprites) => _sprites = sprites;

    public IReadOnlyCollection<string> Names => _sprites.Keys;

    public static SpriteAtlas FromSvg(string markup)
    {
        var sheet = XElement.Parse(markup);
        Dictionary<string, Sprite> sprites = [];
        foreach (var picture in sheet.Elements(sheet.Name))
        {
            if (picture.Attribute("id")?.Value is not { } name)
                continue;
            // Its place on the sheet is only for people who open the file.
            picture.Attribute("x")?.Remove();
            picture.Attribute("y")?.Remove();
            sprites.Add(name, Sprite.FromSvg(picture.ToString(), name));
        }
        return new SpriteAtlas(sprites);
    }

    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
