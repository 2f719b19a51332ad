/*
 * Supplies the level's line template as a delegate; each call makes a new object whose controller
 * also receives the star template.
 */
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath;

/// <summary>The connection line, built hidden: the pool shows it when a match needs it.</summary>
public static class LineTemplate
{
    private const float Width = 0.28f;
    /// <summary>
    /// One above the tile's highest order, the bomb badge at 4, and below the star's 10.
    /// </summary>
    private const int LineOrder = 5;

    public static Func<Scene, GameObject?, GameObject> Template { get; } = Build;

    private static GameObject Build(Scene scene, GameObject? parent)
    {
        var o = scene.CreateObject("ControllerLine", parent);
        o.SortOrder = LineOrder;
        var view = o.AddComponent<LineView>();
        view.Width = Width;
        view.Color = Theme.Line;
        o.AddComponent<ControllerLine>().StarTemplate = StarTemplate.Template;
        o.SetActive(false);
        return o;
    }
}
