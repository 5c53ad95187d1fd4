using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>The sounds that the game has played since the hand last tapped or pressed a key, in order.</summary>
internal static class Earshot
{
    private static readonly List<LxSoundId> Heard = [];
    private static ILxAudioFx? _listenedTo;

    /// <summary>The sounds heard, joined by "+", or "none".</summary>
    public static string Report => Heard.Count == 0 ? "none" : string.Join("+", Heard);

    /// <summary>Forgets what was heard, before the hand acts again; listens to the sound player that the game has now.</summary>
    public static void Clear()
    {
        var sfx = LxAudioLocator.Sfx;
        if (!ReferenceEquals(sfx, _listenedTo))
        {
            sfx.AddSoundListener(Heard.Add);
            _listenedTo = sfx;
        }
        Heard.Clear();
    }
}
