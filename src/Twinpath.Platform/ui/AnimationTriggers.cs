namespace Twinpath.Platform;

/// <summary>Named one-shot animations of an object ("Close", "Appear" …), each built from tweens.</summary>
public sealed class AnimationTriggers : Component
{
    private readonly Dictionary<string, Action> clips = new();

    public List<string> Fired { get; } = new();

    public void Define(string name, Action play) => clips[name] = play;

    public void SetTrigger(string name)
    {
        Fired.Add(name);
        if (clips.TryGetValue(name, out var play)) play();
    }
}
