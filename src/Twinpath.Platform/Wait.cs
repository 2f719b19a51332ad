namespace Twinpath.Platform;

/// <summary>What a routine yields to sleep for a number of game seconds.</summary>
public sealed class Wait
{
    private Wait(float seconds) => Seconds = seconds;
    public float Seconds { get; }
    public static Wait For(float seconds) => new(seconds);
}
