using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Board;

/// <summary>Slides a tile straight to its target at a fixed speed and reports when it arrives.</summary>
public sealed class Moving : Component
{
    private const float ArriveDistance = 0.01f;

    public Item? Item { get; set; }
    public Vector3 targetPos { get; set; }
    public float speed { get; set; } = 15f;
    internal bool isMoving;

    public void Init(Vector3 target)
    {
        targetPos = target;
        isMoving = true;
    }

    /// <summary>Stops where the tile stands, without reporting an arrival (the tile was placed, not moved).</summary>
    internal void Halt()
    {
        targetPos = GameObject.Position;
        isMoving = false;
    }

    protected internal override void EveryFrame()
    {
        if (!isMoving) return;
        var position = GameObject.Position;
        var next = StepTowards(position, targetPos, speed * DeltaTime);
        if (Vector3.Distance(next, targetPos) < ArriveDistance)
        {
            isMoving = false;
            GameObject.Position = targetPos;
            Item?.MoveComplete();
            return;
        }
        GameObject.Position = next;
    }

    private static Vector3 StepTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        if (distance <= maxStep || distance == 0) return to;
        return from + delta / distance * maxStep;
    }
}
