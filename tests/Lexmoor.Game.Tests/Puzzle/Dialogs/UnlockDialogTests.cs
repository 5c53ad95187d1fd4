/*
 * Checks the dialogs for unlocked books and for mementos, above all what they show and log when
 * something does not fit or is missing. Log lines are recorded around the call under test, or read
 * from the errors gathered by the test base. Picture stands for a loadable image and can be
 * present, empty or failing.
 */
using Motor;

namespace LexmoorSolitaire.Tests;

public sealed class UnlockDialogTests : AppTest
{
    /// <summary>
    /// One book uses button A and leaves B and C hidden; two use B and C and hide A. A third title
    /// is left out, and the first two are shown as a pair.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Tea Time" }, "New Book!", "Tea Time", null, null)]
    [InlineData(new[] { "Tea Time", "Moor Birds" }, "New Books!", null, "Tea Time", "Moor Birds")]
    [InlineData(new[] { "Tea Time", "Moor Birds", "Old Roads" }, "New Books!", null, "Tea Time", "Moor Birds")]
    public void ALoneBookHasARowOfItsOwnAndAPairShareOne(
        string[] titles,
        string heading,
        string? bookA,
        string? bookB,
        string? bookC
    )
    {
        var warnings = new List<string>();
        void Record(LogMessage message) => warnings.Add(message.Text);
        var dialog = new LxBooksUnlockedDialog();
        Stage.Root.AddChild(dialog.Node);
        Log.Received += Record;
        dialog.Initialize(titles);
        Log.Received -= Record;

        // Null means that the button is hidden, so the tuple checks both the titles and which row
        // is used.
        static string? Shown(LxButton book) =>
            book.Node.ActiveInHierarchy ? book.Node.GetInChildren<Label>()!.Text : null;
        Assert.Equal(
            (heading, bookA, bookB, bookC),
            (
                dialog.Node.GetInChildren<Label>()!.Text,
                Shown(dialog.BookButtonA),
                Shown(dialog.BookButtonB),
                Shown(dialog.BookButtonC)
            )
        );
        // The warning must come with three titles and stay away with one or two.
        Assert.Equal(
            titles.Length > 2,
            warnings.Any(line =>
                line.EndsWith("New Books Unlock Screen does not support more than two books. Currently 3.")
            )
        );
    }

    [Fact]
    public void AMementoWithoutItsPostcardPictureIsStillShownAndTheGapReported_AndAMissingMementoPictureStaysBlank()
    {
        var dialog = new LxPuzzleMementoUnlockDialog();
        Stage.Root.AddChild(dialog.Node);
        bool ShowsGem() => dialog.MementoContainer.GetAllInChildren<Image>().Any(image => image.Sprite == Art.Gem);

        // With both pictures there is no error, so the one found later comes from the missing
        // postcard.
        dialog.Initialize(Art.Gem, Art.DefaultBackdrop);
        Assert.Empty(Errors);
        Assert.True(ShowsGem());
        dialog.Initialize(Art.Gem, null);

        Assert.Contains("Missing postcard image in memento claim", Assert.Single(Errors));
        // Without a memento picture the gem from the call before must go, and not stay on the
        // reused dialog.
        dialog.Initialize(null, Art.DefaultBackdrop);
        Assert.False(ShowsGem());
    }

    /// <summary>
    /// A load that yields null and one that throws are both reported; a picture that loads is not.
    /// </summary>
    [Theory]
    [InlineData("here", false)]
    [InlineData("missing", true)]
    [InlineData("broken", true)]
    public void TheLibrarysMementoReportsAPostcardPictureItCannotHave(string postcard, bool reported)
    {
        var dialog = new LxLibraryMementoInfoDialog();
        Stage.Root.AddChild(dialog.Node);
        var location = new LxLocationConfig { NameText = "Fen", Description = "Reeds" };

        var shown = dialog.Initialize(location, new DateTime(2025, 3, 4), new Picture(postcard), new Picture("here"));

        // The task must succeed even when the postcard's load fails, so the failure is handled
        // inside Initialize and the heading is still filled in.
        Assert.True(shown.IsCompletedSuccessfully);
        Assert.Equal(reported, Errors.Any(line => line.EndsWith("Missing postcard image")));
        Assert.Equal("Fen", dialog.HeaderLabel.Text);
    }

    private sealed class Picture(string kind) : IResourceHandle<Sprite>
    {
        /// <summary>
        /// Ready for all three kinds, so the state alone does not tell that a picture is missing or
        /// broken.
        /// </summary>
        public ResourceState State => ResourceState.Ready;
        public bool IsAvailableLocally => true;
        public Sprite? Asset => kind == "here" ? Art.Gem : null;
        public string AssetKey => kind;

        /// <summary>
        /// "missing" gives a finished task holding null, and "broken" a failed one; neither waits,
        /// so the dialog's task can be checked at once.
        /// </summary>
        public Task<Sprite> LoadAssetAsync() =>
            kind == "broken" ? Task.FromException<Sprite>(new FileNotFoundException(kind)) : Task.FromResult(Asset!);

        public void Release() { }
    }
}
