/*
 * Bundles the alphabet with the word lists and loads them from their files in one call.
 */
namespace LexmoorSolitaire;

/// <summary>The alphabet and the four word lists, loaded once and read-only afterwards.</summary>
public sealed record LxWordListComponents(
    LxGraphemeMap GraphemeMap,
    VtWordList CommonWords,
    VtWordList HumanWords,
    VtWordList BoardResolutionWords,
    VtWordList AiRestrictedWords
)
{
    public static LxWordListComponents Load(
        VtFile graphemeMap,
        VtFile common,
        VtFile human,
        VtFile boardResolution,
        VtFile aiRestricted
    )
    {
        // Loaded first because each list is built on it; sharing one instance gives a grapheme the
        // same meaning in every list.
        var map = new LxGraphemeMap(graphemeMap);
        return new(map, Read(common), Read(human), Read(boardResolution), Read(aiRestricted));

        VtWordList Read(VtFile file)
        {
            var list = new VtWordList(map);
            list.Load(file);
            return list;
        }
    }
}
