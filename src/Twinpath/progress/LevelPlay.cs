namespace Twinpath.Progress;

/// <summary>The level's play state, one value that every rule reads and every change announces.</summary>
public sealed class LevelPlay
{
    // Where play goes when an advert ends without its reward: back to the panel that offered it, or straight to
    // the board when the press closed that panel.
    private PlayState afterUnrewardedAdvert = PlayState.Playing;

    public PlayState State { get; private set; } = PlayState.Idle;

    public bool IsPlaying => State == PlayState.Playing;

    /// <summary>Raised with the state left and the state entered.</summary>
    public event Action<PlayState, PlayState>? Changed;

    public void Enter(PlayState next)
    {
        if (next == State) return;
        var was = State;
        State = next;
        Changed?.Invoke(was, next);
    }

    /// <summary>An advert was asked for; <paramref name="offerClosed"/> when the press also closed the panel that
    /// offered it, so nothing is left waiting on the board.</summary>
    public void StartAdvert(bool offerClosed)
    {
        afterUnrewardedAdvert = offerClosed ? PlayState.Playing : State;
        Enter(PlayState.Advert);
    }

    /// <summary>The advert ended without its reward.</summary>
    public void AdvertUnrewarded()
    {
        if (State == PlayState.Advert) Enter(afterUnrewardedAdvert);
    }
}
