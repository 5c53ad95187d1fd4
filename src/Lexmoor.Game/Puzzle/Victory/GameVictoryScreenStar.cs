/*
 * Flies a temporary copy of the star between nodes while the star itself stays in its layout. Both
 * public flights wait out their delay in WaitForTakeOff, then share Fly, which moves, scales and
 * tilts the copy and calls onLanded at the end. The copy is held in FlyerStar, so a star has one
 * flyer at a time. ClearTweenAnims stops both a waiting and a running flight.
 */
namespace LexmoorSolitaire;

/// <summary>One star of a victory dialog, and its flights: from the meter to its slot, or on to a chest.</summary>
public sealed class GameVictoryScreenStar : VtFixture
{
    private const float ChestTilt = 15.067f;

    public readonly Node StarSlot;
    public readonly Node IconStar;
    private readonly TimedController _starGained;
    private CancellationTokenSource _waits = new();

    public GameVictoryScreenStar(float size)
    {
        var root = Kit.Box(
            size,
            size,
            Kit.Icon(Art.StarEmpty, size).As(out StarSlot),
            Kit.Icon(Art.Star, size).As(out IconStar)
        );
        Kit.Layout(this, root);
        _starGained = Motion.Pulse(root, 1.35f, Motion.Slow).With(Motion.Sparkle(root));
    }

    public float StarAnimFinalScale { get; init; } = 0.205f;
    public float StarAnimDuration { get; init; } = 0.7f;
    public float StarAnimStartDelay { get; init; }
    public float StarAnimTotalDuration => StarAnimStartDelay + StarAnimDuration;
    public float StarMeterAnimStartDelay { get; init; }
    public float FromStarMeterAnimDuration { get; init; } = 0.5f;
    public float FromStarMeterInitialScale { get; init; } = 0.166f;

    /// <summary>The scale at which a flyer is as large as the star in its slot.</summary>
    public float FromStarMeterFinalScale { get; init; } = 0.5f;

    public Node? FlyerStar { get; private set; }

    public void Init()
    {
        ShowStarSlot();
        ClearTweenAnims();
    }

    public void ShowStarSlot() => StarSlot.SetActive(true);

    public void HideStarSlot() => StarSlot.SetActive(false);

    public void PlayStarGained() => _starGained.Play();

    public void ClearTweenAnims()
    {
        // Cancelling stops flights that still wait; the new source lets later ones start.
        // DropFlyer then removes a star already in the air.
        _waits.Cancel();
        _waits = new CancellationTokenSource();
        DropFlyer();
    }

    /// <summary>A cancel prevents the take-off, but a star in the air still lands.</summary>
    public async Task PlayAnimateToStarSlots(
        Action onLanded,
        Action onStarted,
        Node spawnLocation,
        Node? target,
        Node starParent,
        CancellationToken ct
    )
    {
        // The token is checked only after the delay, and not again once the star flies, so
        // onLanded has to check it for itself.
        if (!await WaitForTakeOff(target, StarMeterAnimStartDelay) || target is null || ct.IsCancellationRequested)
            return;

        onStarted();
        var flight = new Flight(
            FromStarMeterAnimDuration,
            FromStarMeterInitialScale,
            FromStarMeterFinalScale,
            target.Rotation
        );
        await Fly(flight, spawnLocation, target, starParent, onLanded);
    }

    public void PlayAnimateToStarChest(Action onLanded, Node spawnLocation, Node? target, Node starParent)
    {
        FlyToChest().Forget();

        async Task FlyToChest()
        {
            if (!await WaitForTakeOff(target, StarAnimStartDelay) || target is null)
                return;

            // The star in its slot disappears only as its flyer takes off, so it seems to be the
            // same star leaving.
            Node.SetActive(false);
            await Fly(
                new Flight(StarAnimDuration, FromStarMeterFinalScale, StarAnimFinalScale, ChestTilt),
                spawnLocation,
                target,
                starParent,
                onLanded
            );
        }
    }

    private async Task<bool> WaitForTakeOff(Node? target, float delay)
    {
        if (target is null)
        {
            Logger.Warn("Not playing GameVictoryScreenStar AnimateToTarget. Target is null");
            return false;
        }

        // The token is taken before the wait because ClearTweenAnims replaces _waits; reading the
        // field afterwards would give the new source and miss the cancel.
        var waits = _waits.Token;
        if (delay > 0)
            await Tween.Wait(delay).WaitAsync(waits);
        return !waits.IsCancellationRequested && !IsDestroyed;
    }

    private async Task Fly(Flight flight, Node spawnLocation, Node target, Node parent, Action onLanded)
    {
        DropFlyer();
        // The icon is made larger so that it matches the slot at the final scale: a star 200 wide
        // gets a flyer of 200 / 0.5 = 400, which lands at 400 * 0.5 = 200.
        var flyer = FlyerStar = parent.AddChild(Kit.Icon(Art.Star, IconStar.Width / FromStarMeterFinalScale));
        var from = spawnLocation.Position;
        Pose(0);
        var tween = Tween.Progress(flight.Seconds, Pose).SetEase(Ease.Linear).SetOwner(flyer);
        await tween;
        // An interrupted flight is not a landing. It also leaves FlyerStar alone, which may by now
        // hold the flyer of a newer flight.
        if (!tween.IsComplete)
            return;

        onLanded();
        DropFlyer();

        void Pose(float t)
        {
            var (fast, smooth) = (Ease.OutQuad.Evaluate(t), Ease.InOutSine.Evaluate(t));
            // X and Y follow different easings, which bends the path: at t = 0.5 the flyer is 75%
            // of the way across but 50% of the way up or down. The target's position is read on
            // each step, so a moving target is still met.
            flyer.Position = Vector2.Lerp(from, target.Position, new Vector2(fast, smooth));
            flyer.LocalScale = new Vector2(float.Lerp(flight.FromScale, flight.ToScale, fast));
            flyer.LocalRotation = flight.Tilt * fast;
        }
    }

    private void DropFlyer()
    {
        FlyerStar?.Destroy();
        FlyerStar = null;
    }

    private readonly record struct Flight(float Seconds, float FromScale, float ToScale, float Tilt);
}
