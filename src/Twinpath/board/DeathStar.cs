using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Board;

/// <summary>A score star: grows in, waits a moment, flies to the score and adds one point there.</summary>
public sealed class DeathStar : Component
{
    private const float PauseBeforeFlight = 0.3f;
    private const float CellsPerSecond = 5f;

    public Vector3 TargetPosition { get; set; }

    /// <summary>The board whose score this star flies to.</summary>
    internal ControllerLevel Board { get; set; } = null!;

    /// <summary>The board round this star was launched in; none for a star made outside a match.</summary>
    internal int? BoardRound { get; set; }

    protected internal override void FirstFrame() => GameObject.LocalScale = Vector3.Zero;

    /// <summary>Called by the template's grow-in when it ends.</summary>
    public void ScaleComplete()
    {
        // With less motion the star lands where it grew: it does not fly to the score.
        if (Scene.Tweens.ReducedMotion) TweenMoveComplete();
        else Invoke(Delayer, PauseBeforeFlight);
    }

    public void Delayer()
    {
        var size = Board.SpriteSize;
        var duration = Vector3.Distance(GameObject.Position, TargetPosition) / size / CellsPerSecond;
        Scene.Tweens.Move(GameObject, TargetPosition, duration).SetEase(EaseType.OutQuart)
            .OnComplete(TweenMoveComplete);
    }

    public void TweenMoveComplete()
    {
        GameObject.Destroy();
        Board.StarLanded(this);
    }
}
