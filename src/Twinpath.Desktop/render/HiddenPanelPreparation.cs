using System.Diagnostics;
using Raylib_cs;
using Twinpath.Desktop.Text;
using Twinpath.Platform;
using PlatformImage = Twinpath.Platform.Image;
using PlatformText = Twinpath.Platform.Text;

namespace Twinpath.Desktop.Render;

/// <summary>Makes what the hidden panels of the interface will need when they show (their texts, icons and
/// corner patches, at the window's present scale) a little at a time between frames, so the frame a panel first
/// comes up on does not stop to make them. Values set only as a panel opens (a score) are still made then, and a
/// text that changes while hidden (a countdown) is made only once it has held still from one look to the next.</summary>
public sealed class HiddenPanelPreparation(SpriteTextures sprites, TextTextures texts, SmoothShapes shapes, TextFit fit)
{
    /// <summary>Frames between looks for hidden parts, once all that the last look found is made.</summary>
    public const int LookEveryFrames = 30;

    private readonly List<GameObject> hidden = new();
    private readonly Dictionary<PlatformText, (TextKey key, bool made)> seen = new();
    private readonly List<PlatformText> gone = new();
    private int next;
    private int sinceLook = LookEveryFrames;
    private (float scale, string language, float textScale) madeFor;

    /// <summary>Makes things for as long as the budget lasts; <paramref name="pixelScale"/> is the window's.</summary>
    public void Step(Scene scene, float pixelScale, double budgetMs)
    {
        if (sprites.PrepareShapes() || shapes.PrepareDisc()) return;
        if (next >= hidden.Count)
        {
            if (++sinceLook < LookEveryFrames) return;
            sinceLook = 0;
            Look(scene);
        }
        if (madeFor != (pixelScale, scene.Language, scene.TextScale))
        {
            texts.DropWaiting(); // made for a size or language no longer shown
            seen.Clear();
            madeFor = (pixelScale, scene.Language, scene.TextScale);
        }
        var start = Stopwatch.GetTimestamp();
        while (next < hidden.Count && Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMs)
            Make(hidden[next++], scene.Language, pixelScale, scene.TextScale);
    }

    private void Look(Scene scene)
    {
        hidden.Clear();
        next = 0;
        gone.Clear();
        foreach (var text in seen.Keys)
            if (text.IsDestroyed || text.GameObject.IsDestroyed) gone.Add(text);
        foreach (var text in gone) seen.Remove(text);
        foreach (var root in scene.Roots)
            if (root.IsUI) Collect(root, hiddenBy: 0);
    }

    /// <summary>Gathers what a single hidden layer keeps from sight: a panel that can open from what shows now.
    /// What is hidden inside it (a page of a hidden menu) waits until its panel shows.</summary>
    private void Collect(GameObject o, int hiddenBy)
    {
        if (o.IsDestroyed) return;
        if (!o.ActiveSelf && ++hiddenBy > 1) return;
        if (hiddenBy == 1 && o.GetComponent<UIRect>() != null) hidden.Add(o);
        foreach (var child in o.Children) Collect(child, hiddenBy);
    }

    private void Make(PlatformText text, TextKey key)
    {
        if (seen.TryGetValue(text, out var last) && last.key == key)
        {
            if (last.made) return;
            texts.Prepare(key);
            seen[text] = (key, true);
            return;
        }
        if (last.made) texts.DropWaiting(last.key);
        seen[text] = (key, false);
    }

    private void Make(GameObject o, string language, float pixelScale, float textScale)
    {
        if (o.IsDestroyed || o.GetComponent<UIRect>() is not { } rect) return;
        // A text in a language of its own (a language's name in the language list) would bring in its script's
        // fonts for a panel that may never open.
        if (o.GetComponent<PlatformText>() is { Content.Length: > 0, FontSize: > 0 } text &&
            (text.Language == null || text.Language == language))
            Make(text, UIRenderer.KeyFor(text, rect, language, pixelScale, fit.SizeFor(text, rect.Size, language, textScale)));
        if (o.GetComponent<PlatformImage>() is not { } image) return;
        if (image.Sprite != null) sprites.PrepareIcon(image.Sprite);
        else if (image.FillMethod != FillMethod.Radial360) // a round fill is swept from the disc
        {
            var full = new Rectangle(-rect.Size.X / 2, -rect.Size.Y / 2, rect.Size.X, rect.Size.Y);
            if ((image.Color & 0xFF) != 0) shapes.Prepare(full, image.CornerRadius, 0);
            if (image.OutlineWidth > 0 && (image.OutlineColor & 0xFF) != 0)
                shapes.Prepare(full, image.CornerRadius, image.OutlineWidth);
        }
    }
}
