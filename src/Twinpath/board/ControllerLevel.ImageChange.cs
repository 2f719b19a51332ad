namespace Twinpath.Board;

// Swapping the board's picture set while a level runs.
public sealed partial class ControllerLevel
{
    public void ChangeImages()
    {
        Progress.Manager.Instance.IsGaming = true;
    }
}
