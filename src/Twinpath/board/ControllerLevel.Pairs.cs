namespace Twinpath.Board;

// Which pair a player could take now.
public sealed partial class ControllerLevel
{
    /// <summary>The pair the hint would show, without marking it: tap First, then Second. None when stuck.</summary>
    public (Item First, Item Second)? FindConnectablePair()
    {
        foreach (var item in ItemList)
            if (item.CheckHint(false) && item.HintPartner is { } partner && !partner.IsGone)
                return (partner, item);
        return null;
    }
}
