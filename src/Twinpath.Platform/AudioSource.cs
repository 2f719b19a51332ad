/*
 * Ties one clip to its component's lifecycle, passing starts and stops to the scene's audio
 * service. IsPlaying records the last accepted request, and only Stop clears it.
 */
namespace Twinpath.Platform;

/// <summary>An audio player on a scene object. A disabled player is silent.</summary>
public sealed class AudioSource : Component
{
    public string? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public float Volume { get; set; } = 1f;
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (!IsActive || Clip == null) return;
        IsPlaying = true;
        Scene.Services.Audio.Play(this, Clip, Loop);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Scene.Services.Audio.Stop(this);
    }

    protected internal override void Activated()
    {
        if (PlayOnEnable) Play();
    }

    /// <summary>
    /// Activated is not sent to a component that is already active when created, so playback on
    /// enable has to start here too.
    /// </summary>
    protected internal override void Created()
    {
        if (PlayOnEnable && IsActive) Play();
    }

    protected internal override void Deactivated() => Stop();
    protected internal override void Destroyed() => Stop();
}
