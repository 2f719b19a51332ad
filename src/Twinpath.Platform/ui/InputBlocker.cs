namespace Twinpath.Platform;

/// <summary>While shown, takes every tap that reaches it (the glass over the board).</summary>
public sealed class InputBlocker : Component
{
}
