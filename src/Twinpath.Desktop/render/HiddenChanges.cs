namespace Twinpath.Desktop.Render;

/// <summary>The opaque plain cards of one look (a panel's card) and the changes found wholly under one drawn after
/// them: the menu's pulsing button under the settings card changes no pixel, so it is held back rather than drawn
/// again every frame. A held change is let go, and drawn, on the first look whose cards no longer hide it.</summary>
public sealed class HiddenChanges
{
    private readonly List<(Area Inside, int Order)> cards = new();
    private List<(Area Area, int Order)> held = new();
    private List<(Area Area, int Order)> spare = new();

    /// <summary>Starts a look: last look's cards are forgotten, the changes they held are kept.</summary>
    public void BeginLook() => cards.Clear();

    /// <summary>An area the object drawn at <paramref name="order"/> paints over without letting anything through.</summary>
    public void AddCard(Area inside, int order)
    {
        if (!inside.IsEmpty) cards.Add((inside, order));
    }

    /// <summary>How many held changes are kept: one an object a card hides, however long it keeps changing.</summary>
    internal int HeldCount => held.Count;

    /// <summary>Holds the change back when this look's cards hide it; false when it must be drawn. A change of an
    /// object already held is taken into the area held for it while a card still hides the whole: a button
    /// pulsing under a card for an hour is one held area, not one for every frame.</summary>
    public bool Hold(Area area, int order)
    {
        if (!Hides(area, order)) return false;
        for (var i = 0; i < held.Count; i++)
        {
            if (held[i].Order != order) continue;
            var both = held[i].Area.Union(area);
            if (!Hides(both, order)) continue;
            held[i] = (both, order);
            return true;
        }
        held.Add((area, order));
        return true;
    }

    /// <summary>Hands every held change this look's cards no longer hide to <paramref name="mark"/>.</summary>
    public void Release(Action<Area, int> mark)
    {
        spare.Clear();
        foreach (var (area, order) in held)
            if (Hides(area, order)) spare.Add((area, order));
            else mark(area, order);
        (held, spare) = (spare, held);
    }

    /// <summary>Drops what is held: everything is about to be drawn again.</summary>
    public void Forget() => held.Clear();

    private bool Hides(Area area, int order)
    {
        if (area.IsEmpty) return false;
        foreach (var (inside, by) in cards)
            if (by > order && area.Min.X >= inside.Min.X && area.Min.Y >= inside.Min.Y
                && area.Max.X <= inside.Max.X && area.Max.Y <= inside.Max.Y)
                return true;
        return false;
    }
}
