using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>Plays a level as a person would: it reads only face-up cards, overlooks words, and buys nothing.</summary>
public sealed class SimulatedPlayer
{
    private const int SecondsPerWord = 14;
    private const int SecondsPerDraw = 5;
    private const int WasteCardsRemembered = 3;

    private readonly LxGameModel _game;
    private readonly PlayerSkill _skill;
    private readonly Random _random;
    private readonly LxPuzzleAnalysis _ownWords;
    private readonly Dictionary<VtWord, bool> _noticed = [];
    private readonly Queue<LxPuzzleViewCommand> _unseen = new();

    public SimulatedPlayer(LxGameModel game, PlayerSkill skill, Random random)
    {
        (_game, _skill, _random) = (game, skill, random);
        var none = new VtWordList(game.Config.GraphemeMap);
        _ownWords = new LxPuzzleAnalysis(
            game,
            new LxWordList(skill.Vocabulary(game.Config.Words), none, none, null),
            null
        );
    }

    /// <summary>How long a person might have taken so far.</summary>
    public int Seconds { get; private set; }

    /// <summary>Draws until there is a word and submits it, leaving the turn for the caller to end; false when stuck.</summary>
    public bool PlayWord()
    {
        while (!TryLayWord())
        {
            if (!_game.Deck.HasDrawCards)
                return false;
            Spend(SecondsPerDraw);
            _game.DrawCard(_unseen);
        }
        var submitted = _game.SubmitWord(force: false, out _, _unseen);
        Spend(SecondsPerWord);
        _unseen.Clear();
        return submitted;
    }

    private bool TryLayWord()
    {
        _noticed.Clear();
        var plan = Choose(_ownWords, Notices);
        var isWeak =
            plan is null
            || (plan.Cards.Count < 3 && plan.Cards.Count(card => !card.IsHandCard) < _game.TableauTileCount());

        // With few cards left to draw, people look harder and take the free hint.
        if (plan is null && _game.Deck.DrawPile.Count < 3)
            plan = Choose(_game.Analysis, _ => true);
        else if (isWeak && _game.Deck.DrawPile.Count >= 3 && _random.Next(2) == 0)
            return false;

        if (plan is null)
            return !_game.Deck.HasDrawCards && TryPeeking();
        Lay(plan);
        return true;
    }

    /// <summary>The last resort: lift each card in turn, and see whether it starts a word with those it uncovers.</summary>
    private bool TryPeeking()
    {
        foreach (var card in _game.ShowBestWord.GetFindBestWordTiles().Distinct())
        {
            Take(card);
            if (Choose(_game.Analysis, _ => true) is { } plan)
            {
                Lay(plan);
                return true;
            }
            _game.ClearRackTiles(0, _unseen);
        }
        return false;
    }

    /// <summary>A lifted card may uncover a letter that makes a better word of those already in the rack.</summary>
    private void Lay(Plan plan)
    {
        while (_game.TileRack.TileCount < plan.Cards.Count)
        {
            Take(plan.Cards[_game.TileRack.TileCount]);
            if (Choose(_ownWords, Notices) is { } other && other.Appeal > plan.Appeal)
                plan = other;
        }
    }

    private void Take(LxTileModel card)
    {
        if (card.Location == LxCardLocation.WastePile)
            _game.Deck.PopWastePile();
        _game.MoveTileToRack(card, _unseen);
    }

    private Plan? Choose(LxPuzzleAnalysis finder, Func<VtWord, bool> isSeen)
    {
        var onBoard = _game.ShowBestWord.GetFindBestWordTiles().FindAll(card => !card.IsDrawCard);
        var waste = _game.Deck.WastePile.Reverse().Take(WasteCardsRemembered).ToList();
        var found = finder.FindAll(
            [.. onBoard, .. waste],
            _game.TileRack,
            VtWordPuzzleAnalysisSortType.Alphabetical,
            VtWordSearchType.Common
        );
        var judge = new WordJudge(_game, _skill.ChasesGoals);
        Plan? best = null;
        foreach (var word in found.Words)
        {
            if (word.GraphemeCount is < LxGameModel.MinWordTileCount or > LxGameModel.MaxWordTileCount || !isSeen(word))
                continue;
            if (Spell(word, onBoard, waste) is not { } cards || cards.TrueForAll(card => card.IsHandCard))
                continue;
            var appeal = judge.Appeal(word, cards);
            if (best is null || appeal > best.Appeal)
                best = new Plan(cards, appeal);
        }
        return best;
    }

    /// <summary>The rack's cards and those that complete the word; the waste pile gives up its cards only from the top.</summary>
    private List<LxTileModel>? Spell(VtWord word, List<LxTileModel> onBoard, List<LxTileModel> waste)
    {
        List<LxTileModel> cards = [.. _game.TileRack];
        List<LxTileModel> free = [.. onBoard, .. waste.Take(1)];
        foreach (var letter in word.Graphemes[cards.Count..])
        {
            if ((free.Find(card => card.GetGrapheme() == letter) ?? free.Find(card => card.IsWildCard)) is not { } card)
                return null;
            cards.Add(card);
            free.Remove(card);
            if (card.IsDrawCard)
                free.AddRange(waste.Skip(waste.IndexOf(card) + 1).Take(1));
        }
        return cards;
    }

    private bool Notices(VtWord word)
    {
        if (!_noticed.TryGetValue(word, out var noticed))
            _noticed[word] = noticed = _random.NextDouble() < _skill.NoticeByLength[word.GraphemeCount];
        return noticed;
    }

    private void Spend(int seconds)
    {
        Seconds += seconds;
        _game.BonusGoalsManager.OnTimerUpdate(seconds, _game);
    }

    private sealed record Plan(List<LxTileModel> Cards, double Appeal);
}
