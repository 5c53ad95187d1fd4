using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Plays at random and without patience, to find what nobody thought of trying.</summary>
internal static class Monkey
{
    private const int StepsBetweenChecks = 500;
    private const int TriesToGetHome = 600;
    private const int StepsBetweenLooks = 97;
    private const int LongestPauseFrames = 24;

    /// <summary>How long, in seconds of the game's time, counters may take to catch up with the save once left alone.</summary>
    private const double SettlingTime = 15;

    [Command(
        "monkey STEPS",
        "tap at random, also during animations; fails when the home screen is out of reach, a balance goes below nothing, "
            + "or a counter on screen disagrees with the save once left alone"
    )]
    public static void Play(Flight flight, string count)
    {
        var steps = (int)Arguments.Number(count);
        using var overdrafts = new Overdrafts();
        var seen = new HashSet<string>();
        for (var step = 1; step <= steps; step++)
        {
            Act(flight);
            if (States.Active is { } state)
                seen.Add(state.GetType().Name);
            for (var pause = flight.Random.Next(LongestPauseFrames); pause > 0; pause--)
                flight.Step();
            overdrafts.Check(step);
            if (step % StepsBetweenChecks == 0 || step == steps)
            {
                GoHome(flight, step);
                Settle(flight, step, landed: true);
                WaitForAHeart(flight);
            }
            else if (step % StepsBetweenLooks == 0)
                Settle(flight, step, landed: false);
        }
        Console.WriteLine(
            $"monkey: {steps} steps through {seen.Count} states, left at level {GameFacts.Level} "
                + $"with {GameFacts.Coins} coins and {GameFacts.Hearts} hearts"
        );
    }

    /// <summary>Lets the game run untouched until what the counters show agrees with the save.</summary>
    private static void Settle(Flight flight, int step, bool landed)
    {
        var faults = new List<string>();
        if (!flight.TryWait(() => (faults = Counters.Faults(landed)).Count == 0, SettlingTime))
            throw new PilotException($"after step {step} on {States.Describe()}: {string.Join("; ", faults)}");
    }

    // Out of hearts, a player comes back later; the monkey would otherwise spend the rest of its run on the home screen.
    private static void WaitForAHeart(Flight flight)
    {
        if (GameFacts.Hearts == 0)
            flight.SkipTime(LxInventorySaveController.HeartsSecsPerFill);
    }

    private static void Act(Flight flight)
    {
        if (KeepAccount(flight))
            return;
        var (hand, random) = (flight.Hand, flight.Random);
        switch (random.Next(100))
        {
            case < 20 when Keyboard.Focus is not null:
                hand.Type(new string(random.GetItems<char>("abcXYZ019 <>'\"%é", random.Next(1, 9))));
                break;
            case < 70 when AnyControl(random) is { } point:
                hand.Tap(point);
                break;
            case < 90:
                hand.Tap(AnyPoint(random));
                break;
            case < 96:
                hand.Drag(AnyPoint(random), AnyPoint(random));
                break;
            default:
                hand.Press(Key.Escape);
                break;
        }
    }

    // Back alone does not lead out of everything: a question has to be answered, a tutorial followed.
    private static void GoHome(Flight flight, int step)
    {
        for (var tries = 0; !flight.TryWait(() => GameFacts.IsHome, seconds: 0.5); tries++)
        {
            if (tries == TriesToGetHome)
                throw new PilotException($"after step {step} there is no way home from {States.Describe()}");
            if (KeepAccount(flight))
                continue;
            new Player(flight).PlayUntil(() => !LxApp.Instance.Tutorials.TutorialRunning);
            if (LeaveLevel() is { } exit)
                flight.Hand.Tap(exit);
            else if (flight.Random.Next(2) == 0)
                flight.Hand.Press(Key.Escape);
            else
                flight.Hand.Tap(AnyControl(flight.Random) ?? AnyPoint(flight.Random));
        }
    }

    // Back resumes a paused level and answers its question no, as a player expects; leaving takes Exit, then Quit.
    private static Vector2? LeaveLevel()
    {
        var sight = Sight.Look();
        var texts = sight.Texts.Select(text => text.Text).ToHashSet();
        var choice =
            texts.Contains("Quit Level?") ? "Quit"
            : texts.Contains("Paused") ? "Exit"
            : null;
        return choice is null ? null : sight.Find(choice).FirstOrDefault(target => !target.IsCovered)?.Point;
    }

    private static Vector2? AnyControl(Random random) =>
        Sight.Look().Tappable.ToList() is { Count: > 0 } controls ? controls[random.Next(controls.Count)].Point : null;

    // Deleting the account rightly ends the game, and the run with it, so the last question is always answered no.
    private static bool KeepAccount(Flight flight)
    {
        if (Sight.Look().Texts.All(text => text.Text != "Delete Forever"))
            return false;
        flight.Hand.Press(Key.Escape);
        return true;
    }

    private static Vector2 AnyPoint(Random random) =>
        Screen.Rect.Min + new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    /// <summary>Spending more than there is would leave a balance below nothing, if the save did not hold it at its least.</summary>
    private sealed class Overdrafts : IDisposable
    {
        private readonly System.Collections.Concurrent.ConcurrentQueue<string> _seen = new();

        public Overdrafts() => Log.Received += Listen;

        public void Check(int step)
        {
            if (_seen.TryDequeue(out var text))
                throw new PilotException($"at step {step} on {States.Describe()} the game overspent: {text}");
        }

        public void Dispose() => Log.Received -= Listen;

        private void Listen(LogMessage message)
        {
            if (message.Text.Contains("fallen below it's minimum", StringComparison.Ordinal))
                _seen.Enqueue(message.Text);
        }
    }
}
