/*
 * Plays words in a simulated level and watches which banners come up. Start wires the level, view
 * model and screen together, Spell submits a word, and Watch steps frame by frame and logs what
 * shows in _shown.
 */
namespace LexmoorPrototype.Tests;

/// <summary>The in-play banner of lost words: one per first find, queued in order, and safe to take down mid-way.</summary>
public sealed class LostWordNotifTests : SaveTest
{
    private readonly SimFixture _world = new();
    private readonly LostWordRecoveredNotifScreen _screen = new();
    private readonly List<string> _shown = [];
    private GameSim _sim = null!;

    private void Start(string letters)
    {
        // The words are keyed in lower case although the row and the spelled words are in
        // capitals.
        _world.LostWords["cat"] = "lb_pets";
        _world.LostWords["act"] = "lb_stage";
        _sim = _world.Level([LxLevelGoalType.clear_board], SimFixture.Row(letters));
        var model = new LostWordRecoveredNotifViewModel(new Library(_world), null, Player.Metagame);
        model.SetGameSim(_sim);
        Stage.Root.AddChild(_screen.Node);
        _screen.Bind(model);
        Host.Run(1 / 60.0);
    }

    private void Spell(string word)
    {
        SimFixture.Play(_sim, word);
        // A refused word would also bring no banner, so the submission itself has to succeed.
        Assert.True(_sim.TrySubmitCurrentMadeWord());
    }

    // Records each word as its banner comes up, for the given stretch of time.
    private void Watch(double seconds)
    {
        // An empty string marks a gap after a banner. It is added once per gap and not before the
        // first word, so two banners give "CAT", "", "ACT", "".
        for (var t = 0.0; t < seconds; t += 1 / 60.0)
        {
            Host.Run(1 / 60.0);
            if (_screen.Widget.Showing && (_shown.Count == 0 || _shown[^1] != _screen.Widget.ShownWord))
                _shown.Add(_screen.Widget.ShownWord);
            else if (!_screen.Widget.Showing && _shown.Count > 0 && _shown[^1] != "")
                _shown.Add("");
        }
    }

    [Fact]
    public void Lost_words_found_in_a_row_show_one_banner_each_in_order_and_a_repeat_shows_none()
    {
        // The eleven letters are used up by CAT, ACT, AT and CAT. AT is no lost word and the last
        // CAT is a repeat, which leaves one banner showing and one queued.
        Start("CATACTATCAT");
        Spell("CAT");
        Spell("ACT");
        Spell("AT");
        Spell("CAT");
        Assert.True(_screen.Widget.Showing);
        Assert.Equal(1, _screen.Widget.Queued);

        Watch(1.9);
        Assert.Equal(["CAT"], _shown);
        // Each banner takes about two seconds, and the next follows at once.
        Watch(0.2);
        Assert.Equal(["CAT", "", "ACT"], _shown);
        Watch(1.7);
        Assert.True(_screen.Widget.Showing);
        Watch(2);
        Assert.Equal(["CAT", "", "ACT", ""], _shown);
        Assert.False(_screen.Widget.Showing);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void The_banner_shows_the_word_as_it_was_made()
    {
        Start("CAT");
        // Queued directly, past the level, to show that the banner does not change the case.
        _screen.Widget.EnqueueNotif("cows");
        Host.Run(0.1);
        Assert.Equal("cows", _screen.Widget.ShownWord);
    }

    [Fact]
    public void Taking_the_banner_down_while_it_plays_ends_it_quietly()
    {
        Start("CATACT");
        Spell("CAT");
        // Stops short of the banner's two seconds, so it is still playing when its node goes.
        Watch(1.7);
        _screen.Node.Destroy();
        Host.Run(1);
        Assert.Equal([], Errors);
    }

    /// <summary>
    /// Lookups go to the fixture's words while marking does nothing, so a repeat cannot be
    /// recognised from marks made here.
    /// </summary>
    private sealed class Library(SimFixture world) : ILostWordsManager
    {
        public bool IsLostWord(string word, bool checkForSingular) => GetLostWord(word, checkForSingular) is not null;

        public LostWordRecord? GetLostWord(string word, bool checkSingular) => world.GetLostWord(word, checkSingular);

        public LxLostWordRuntime? TryMarkWordFound(string word, bool checkForAndMarkSingular) => null;

        public List<LxLostWordRuntime> TryMarkWordsFound(
            IEnumerable<WordSubmission> wordsMade,
            bool checkForAndMarkSingular
        ) => [];

        public List<LxLibraryBookRuntime> UnlockBooksForLevel(int levelNum) => [];
    }
}
