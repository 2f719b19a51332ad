/*
 * Walks the scene from its roots and folds the values it meets into one running 64-bit hash. Of
 * seeds the hash, adds the language and camera, then Visit goes depth first, adding an object's
 * placement, its components and then its children. The Add overloads reduce their values to 64-bit
 * steps on the shared hash field, so one instance must not serve two threads at once. Order
 * counts: the same values met in another order give another digest.
 */
using System.Numerics;
using Twinpath.Platform;
using PlatformImage = Twinpath.Platform.Image;
using PlatformText = Twinpath.Platform.Text;

namespace Twinpath.Desktop.Render;

/// <summary>A 64-bit digest of everything the renderers read from the scene: which objects are shown, where, how
/// big, turned how far, and what each picture, line and text looks like. Two frames with the same digest draw the
/// same picture, so the window need not draw the second one again.</summary>
public sealed class FrameSignature
{
    private const ulong Prime = 0x100000001B3;
    private ulong hash;

    public ulong Of(Scene scene)
    {
        // Reseeded on each call, so the result depends on the scene alone and not on earlier
        // frames.
        hash = 0xCBF29CE484222325;
        Add(scene.Language);
        if (scene.MainCamera is { } camera)
        {
            Add(camera.GameObject.Position);
            Add(camera.OrthographicSize);
        }
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i]);
        return hash;
    }

    private void Visit(GameObject o)
    {
        // Returning here leaves out the whole subtree, so changes beneath a hidden object do not
        // alter the digest.
        if (!o.ActiveSelf || o.IsDestroyed) return;
        Add(o.Position);
        Add(o.WorldScale);
        Add(o.LocalRotation);
        Add(o.SortOrder);
        var components = o.Components;
        for (var i = 0; i < components.Count; i++) Add(components[i]);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i]);
    }

    private void Add(Component c)
    {
        // A component the switch does not list adds nothing, so anything new a renderer reads must
        // be added below, or its changes go undrawn.
        if (!c.Enabled || c.IsDestroyed) return;
        switch (c)
        {
            case SpriteView v:
                Add(1);
                Add(v.Sprite?.Key);
                Add(v.Size);
                Add(v.Color);
                Add((int)v.Shape);
                Add((int)v.FillMethod);
                Add(v.FillAmount);
                break;
            case LineView line:
                Add(2);
                Add(line.Width);
                Add(line.Color);
                // The count goes in before the points, marking where this line's values end.
                Add(line.PointCount);
                for (var i = 0; i < line.PointCount; i++) Add(line.Points[i]);
                break;
            case PlatformImage image:
                Add(3);
                Add(image.Sprite?.Key);
                Add(image.Color);
                Add(image.CornerRadius);
                Add(image.OutlineColor);
                Add(image.OutlineWidth);
                Add((int)image.FillMethod);
                Add(image.FillAmount);
                Add(image.SpritePadding);
                break;
            case PlatformText text:
                Add(4);
                Add(text.Content);
                Add(text.FontSize);
                Add(text.Color);
                Add(text.Bold);
                Add((int)text.Alignment);
                Add(text.Wrap);
                break;
            case UIRect rect:
                Add(5);
                Add(rect.Size);
                break;
            case Button button:
                Add(6);
                Add(button.Interactable);
                break;
        }
    }

    /// <summary>
    /// Prime is odd, so from the same hash two different values cannot give the same result in one
    /// step.
    /// </summary>
    private void Add(ulong v) => hash = (hash ^ v) * Prime;
    /// <summary>
    /// Going through uint stops sign extension: -1 is added as 0xFFFFFFFF.
    /// </summary>
    private void Add(int v) => Add((ulong)(uint)v);
    private void Add(uint v) => Add((ulong)v);
    private void Add(bool v) => Add(v ? 1UL : 2UL);
    private void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));

    private void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    private void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    private void Add(string? s)
    {
        if (s == null)
        {
            Add(0UL);
            return;
        }
        // The length keeps neighbouring strings apart: "ab", "c" adds 2, a, b, 1, c, while "a",
        // "bc" adds 1, a, 2, b, c.
        Add(s.Length);
        foreach (var ch in s) Add((ulong)ch);
    }
}
