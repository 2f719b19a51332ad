using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>What the keys do, decided on the scene alone: Esc pauses the game or closes the panel on top,
/// H and S press the hint and shuffle buttons, and only while the gameplay screen is the top panel.</summary>
public static class KeyboardShortcuts
{
    public const string PauseButton = "ButtonPause";
    public const string HintButton = "ButtonHint";
    public const string ShuffleButton = "ButtonShuffle";
    public const string MainMenu = "PanelMainMenu";

    public static bool Escape(Scene scene)
    {
        if (TopPanel(scene) is not { } top) return false;
        if (FindButton(top.GameObject, PauseButton) is { } pause) return pause.Click();
        if (top.GameObject.Name == MainMenu) return false;
        if (FindButton(top.GameObject, n => n.StartsWith("ButtonClose", StringComparison.Ordinal)) is { } close)
            return close.Click();
        top.Hide();
        return true;
    }

    public static bool Hint(Scene scene) => PressOnTop(scene, HintButton);
    public static bool Shuffle(Scene scene) => PressOnTop(scene, ShuffleButton);

    private static bool PressOnTop(Scene scene, string name) =>
        TopPanel(scene) is { } top && FindButton(top.GameObject, name) is { } b && b.Click();

    /// <summary>The shown panel drawn last (the glass that only blocks taps does not count).</summary>
    public static Panel? TopPanel(Scene scene)
    {
        Panel? top = null;
        foreach (var root in scene.Roots)
            if (root.IsUI) Visit(root, ref top);
        return top;
    }

    private static void Visit(GameObject o, ref Panel? top)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<Panel>() is { } p && o.GetComponent<InputBlocker>() == null) top = p;
        foreach (var c in o.Children) Visit(c, ref top);
    }

    private static Button? FindButton(GameObject under, string name) => FindButton(under, n => n == name);

    private static Button? FindButton(GameObject under, Func<string, bool> named)
    {
        if (!under.ActiveSelf || under.IsDestroyed) return null;
        if (named(under.Name) && under.GetComponent<Button>() is { } b) return b;
        foreach (var c in under.Children)
            if (c.GetComponent<Panel>() == null && FindButton(c, named) is { } found) return found;
        return null;
    }
}
