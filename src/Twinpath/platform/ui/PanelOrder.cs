namespace Twinpath.Platform;

/// <summary>Which panel is on top, and the controls it holds, in the order the interface is drawn.</summary>
public static class PanelOrder
{
    /// <summary>The shown panel drawn last (the glass that only blocks taps does not count).</summary>
    public static Panel? Top(Scene scene)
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

    /// <summary>The shown, pressable buttons and switches of a panel, leaving out those of panels inside it.</summary>
    public static List<Component> Controls(Panel panel)
    {
        var found = new List<Component>();
        Collect(panel.GameObject, found, isRoot: true);
        return found;
    }

    private static void Collect(GameObject o, List<Component> found, bool isRoot)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (!isRoot && o.GetComponent<Panel>() != null) return;
        if (o.GetComponent<Button>() is { Interactable: true, Enabled: true } b) found.Add(b);
        else if (o.GetComponent<Toggle>() is { Interactable: true, Enabled: true } t) found.Add(t);
        foreach (var c in o.Children) Collect(c, found, isRoot: false);
    }
}
