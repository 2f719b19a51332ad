/*
 * Supplies the level and each connection line with a delegate that makes a star already animating
 * when it is returned.
 */
using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath;

/// <summary>The score star, with its grow-in: a quick overshooting pop that hands over to the star's flight.</summary>
public static class StarTemplate
{
    private const float Size = 1.0f;
    private const float GrowTime = 0.25f;
    private const int StarOrder = 10;

    public static Func<Scene, GameObject?, GameObject> Template { get; } = Build;

    private static GameObject Build(Scene scene, GameObject? parent)
    {
        var o = scene.CreateObject("DeathStar", parent);
        o.SortOrder = StarOrder;
        // The tween grows from this zero scale; starting at one would lose the pop.
        o.LocalScale = Vector3.Zero;
        var view = o.AddComponent<SpriteView>();
        view.Sprite = Sprite.Icon("star");
        view.Size = new Vector2(Size, Size);
        view.Color = Theme.Accent;
        var star = o.AddComponent<DeathStar>();
        // Queued during the build, so a star made ahead of need would play its 0.25 pop early.
        scene.Tweens.Scale(o, Vector3.One, GrowTime).SetEase(EaseType.OutBack).OnComplete(star.ScaleComplete);
        return o;
    }
}
