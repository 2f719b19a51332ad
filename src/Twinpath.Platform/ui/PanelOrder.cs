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
        var walk = new CoverWalk(o);
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].IsUI) walk.Visit(roots[i]);
        return walk.Found >= 0 && walk.Top > walk.Found;
    }

    /// <summary>Numbers the shown objects in drawing order: where the object stands, and where the last shown
    /// panel begins.</summary>
    private struct CoverWalk(GameObject target)
    {
        private int at;
        public int Found = -1, Top = -1;

        public void Visit(GameObject o)
        {
            if (!o.ActiveSelf || o.IsDestroyed) return;
            var here = at++;
            if (o == target) Found = here;
            if (o.GetComponent<Panel>() != null && o.GetComponent<InputBlocker>() == null) Top = here;
            var children = o.Children;
            for (var i = 0; i < children.Count; i++) Visit(children[i]);
        }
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
