namespace LexmoorSolitaire;

/// <summary>A bonus goal as the level files name it.</summary>
public enum LxLevelGoalType
{
    none = 0,
    clear_board = 0,
    earn_one_star = 1,
    earn_two_stars = 2,
    earn_three_stars = 3,
    earn_points = 4,
    word_count = 5,
    make_2_letter_words = 6,
    make_3_letter_words = 7,
    make_4_letter_words = 8,
    make_5_letter_words = 9,
    make_6_letter_words = 10,
    make_7_letter_words = 11,
    make_8_letter_words = 12,
    make_9_letter_words = 13,
    gold_cards = 14,
    secs_to_clear = 15,
    no_2_letter_words = 16,
    no_3_letter_words = 17,
    make_gt2_letter_words = 18,
    make_gt3_letter_words = 19,
    make_gt4_letter_words = 20,
    make_gt5_letter_words = 21,
    make_gt6_letter_words = 22,
    make_gt7_letter_words = 23,
    final_word_length = 24,
    lt_word_count = 25,
    make_rng_letter_words = 26,
    starts_ends_words = 27,
}

/// <summary>One bonus goal of a level.</summary>
public sealed record LxLevelGoal
{
    public LxLevelGoalType Type { get; set; }

    /// <summary>The goal's number: stars, points, words, cards or seconds, by its type.</summary>
    public int Arg { get; set; }
}
