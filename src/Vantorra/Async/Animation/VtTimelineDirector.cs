namespace Vantorra;

/// <summary>Makes a timeline player awaitable: <c>await director.Play(token)</c>.</summary>
public sealed class VtTimelineDirector : Component, IVtContinueNotifier
{
    private CancellationToken _cancellationToken;

    /// <summary>Takes the player over, so its wrap mode must already be set.</summary>
    public VtTimelineDirector(TimelinePlayer peer)
    {
        (Peer, ExtrapolationMode) = (peer, peer.WrapMode);
        // A timeline that plays once holds its last frame instead of rewinding; the director notices the end itself.
        if (ExtrapolationMode == TimelineWrapMode.None)
            peer.WrapMode = TimelineWrapMode.Hold;
    }

    public TimelinePlayer Peer { get; }

    public bool Playing { get; private set; }

    /// <summary>The wrap mode that the player was set up with.</summary>
    public TimelineWrapMode ExtrapolationMode { get; }

    public bool NeverFinishes => ExtrapolationMode != TimelineWrapMode.None;
    public double Duration => Peer.IsDestroyed ? 0 : Peer.Duration;
    public double Time => Peer.IsDestroyed ? 0 : Peer.Time;

    /// <summary>Plays from the start; those waiting for an earlier play resume. Cancelling ends the play without throwing.</summary>
    public VtTimelineDirector Play(CancellationToken cancellationToken = default)
    {
        SetToBeginning();
        EndPlay(evaluate: false);
        BeginPlay(cancellationToken);
        return this;
    }

    /// <summary>Ends the play and leaves the current frame showing.</summary>
    public void StopAndHold() => EndPlay(evaluate: true);

    /// <summary>Ends the play and rewinds.</summary>
    public void Stop()
    {
        Peer.Stop();
        EndPlay(evaluate: true);
    }

    /// <summary>Releases those who wait for the director, without ending the play.</summary>
    public void Continue() => VtAsyncEnvironment.Current?.OnContinueNotifierFinished(this);

    public void SetToTime(double time)
    {
        Peer.Time = time;
        Peer.Evaluate();
    }

    public void SetToBeginning() => SetToTime(0);

    public void SetToEnd() => SetToTime(Duration);

    public void SetSpeed(double speed) => Peer.Speed = speed;

    public double GetSpeed() => Peer.Speed;

    public void SetTrackBinding(int trackOrdinal, object? binding, bool rebuildGraph = false)
    {
        Peer.SetBinding(trackOrdinal, binding);
        if (rebuildGraph)
            RebuildGraph();
    }

    public object? GetTrackBinding(int trackOrdinal) => Peer.GetBinding(trackOrdinal);

    public void SetClipBinding(string id, object? binding, bool rebuildGraph = false)
    {
        Peer.SetReference(id, binding);
        if (rebuildGraph)
            RebuildGraph();
    }

    public object? GetClipBinding(string id, out bool idValid)
    {
        idValid = Peer.TryGetReference(id, out var binding);
        return binding;
    }

    public void RebuildGraph() => Peer.Rebuild();

    public Timeline? GetTimelineAsset() => Peer.Timeline;

    protected override void OnAttach()
    {
        if (!Peer.IsAttached)
            Node.Add(Peer);
    }

    protected override void OnAwake()
    {
        if (Playing)
            return;

        if (Peer.PlayOnAwake)
        {
            BeginPlay(CancellationToken.None);
            return;
        }
        // Ready to run, and showing its first frame until it does.
        Peer.Play();
        if (!Peer.IsManual)
            Peer.Pause();
        Peer.Evaluate();
    }

    protected override void OnDestroy() => EndPlay(evaluate: false);

    /// <summary>
    /// Runs only while the director's node is shown: a play hidden before its end is ended, and its waiters released,
    /// once the node shows again or is destroyed.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!Playing)
            return;
        if (Peer.IsManual && !IsFinished())
            Peer.Advance(Motor.Time.Delta);
        if (IsFinished())
            EndPlay(evaluate: true);
    }

    private void BeginPlay(CancellationToken cancellationToken)
    {
        if (!Peer.IsManual)
            Peer.Resume();
        (_cancellationToken, Playing) = (cancellationToken, true);
    }

    private bool IsFinished() =>
        IsDestroyed
        || Peer.IsDestroyed
        || _cancellationToken.IsCancellationRequested
        || (!NeverFinishes && Time >= Duration);

    private void EndPlay(bool evaluate)
    {
        if (!Playing)
            return;

        (_cancellationToken, Playing) = (default, false);
        Peer.Pause();
        // Before evaluating, so that a track that throws cannot leave anybody waiting.
        Continue();
        if (evaluate)
            Peer.Evaluate();
    }
}
