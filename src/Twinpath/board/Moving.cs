using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Board;

/// <summary>Slides a tile straight to its target at a fixed speed and reports when it arrives.</summary>
public sealed class Moving : Component
{
    private const float ArriveDistance = 0.01f;

    public Item? Item { get; set; }
    public Vector3 TargetPos { get; set; }
    public float Speed { get; set; } = 15f;
    internal bool IsMoving;

    public void Init(Vector3 target)
    {
        TargetPos = target;
        IsMoving = true;
    }

    /// <summary>Stops where the tile stands, without reporting an arrival (the tile was placed, not moved).</summary>
    internal void Halt()
    {
        TargetPos = GameObject.Position;
        IsMoving = false;
    }

    protected internal override void EveryFrame()
    {
        if (!IsMoving) return;
        var position = GameObject.Position;
        var next = StepTowards(position, TargetPos, Speed * DeltaTime);
        if (Vector3.Distance(next, TargetPos) < ArriveDistance)
        {
            IsMoving = false;
            GameObject.Position = TargetPos;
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
