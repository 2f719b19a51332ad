namespace Twinpath.Platform;

/// <summary>Which panel is on top, and the controls it holds, in the order the interface is drawn.</summary>
public static class PanelOrder
{
    /// <summary>The shown panel drawn last (the glass that only blocks taps does not count).</summary>
    public static Panel? Top(Scene scene)
    {
        Panel? top = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].IsUI) Visit(roots[i], ref top);
        return top;
    }

    private static void Visit(GameObject o, ref Panel? top)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<Panel>() is { } p && o.GetComponent<InputBlocker>() == null) top = p;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], ref top);
    }

    /// <summary>True when the panel on top (<see cref="Top"/>) is drawn after the object and does not hold it: the
    /// object lies under that panel's backdrop (the main menu's buttons under the records card).</summary>
    public static bool Covers(Scene scene, GameObject o)
    {
        // Any shown panel that starts after the object in the drawing order is not one holding it, and the one on
        // top starts no earlier: the walk may stop at the first.
        var found = false;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].IsUI && PanelAfter(roots[i], o, ref found)) return true;
        return false;
    }

    private static bool PanelAfter(GameObject o, GameObject target, ref bool found)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return false;
        if (found && o.GetComponent<Panel>() != null && o.GetComponent<InputBlocker>() == null) return true;
        if (o == target) found = true;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (PanelAfter(children[i], target, ref found)) return true;
        return false;
    }

    /// <summary>Fills the list with the shown, pressable buttons and switches of a panel, leaving out those of
    /// panels inside it.</summary>
    public static void Controls(Panel panel, List<Component> found)
    {
        found.Clear();
        Collect(panel.GameObject, found, isRoot: true);
    }

    private static void Collect(GameObject o, List<Component> found, bool isRoot)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (!isRoot && o.GetComponent<Panel>() != null) return;
        if (o.GetComponent<Button>() is { Interactable: true, Enabled: true } b) found.Add(b);
        else if (o.GetComponent<Toggle>() is { Interactable: true, Enabled: true } t) found.Add(t);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], found, isRoot: false);
    }
}
