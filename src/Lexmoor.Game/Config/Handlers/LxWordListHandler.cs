/*
 * Loads the grapheme map and the word lists as one unit: a preload step first refuses roots that
 * cannot be used, then the load step builds a single LxWordListComponents.
 */
namespace LexmoorSolitaire;

/// <summary>Serves the grapheme map and the four word lists, which are loaded together.</summary>
public sealed class LxWordListHandler(
    VtFile graphemeMap,
    VtFile commonWords,
    VtFile humanOnlyWords,
    VtFile boardResolutionWords,
    VtFile aiRestrictedWords
) : LxConfigHandlerThreadedBase<LxWordListComponents, bool>
{
    protected override string GetTimerName() => "WordLists";

    /// <summary>
    /// Returns true or throws, so SyncGetInternal can ignore its argument. One file under Resources
    /// or Addressable is enough to refuse the whole set.
    /// </summary>
    protected override bool PreloadData() =>
        new[] { graphemeMap, commonWords, humanOnlyWords, boardResolutionWords, aiRestrictedWords }.Any(file =>
            file.Root is VtPathRoot.Resources or VtPathRoot.Addressable
        )
            ? throw new NotSupportedException(
                "GraphemeMap and wordlists can not be loaded from resources or addressables."
            )
            : true;

    protected override LxWordListComponents SyncGetInternal(bool preloaded) =>
        LxWordListComponents.Load(graphemeMap, commonWords, humanOnlyWords, boardResolutionWords, aiRestrictedWords);
}
