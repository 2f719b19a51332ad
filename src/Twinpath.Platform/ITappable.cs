namespace Twinpath.Platform;

/// <summary>A world object that reacts to a tap on its box.</summary>
public interface ITappable
{
    void OnTap();
}
