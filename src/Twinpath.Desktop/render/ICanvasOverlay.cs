namespace Twinpath.Desktop.Render;

/// <summary>Something drawn over the whole game in canvas units (the advert while it plays). While it is showing
/// it is taken to move, so every frame is drawn.</summary>
public interface ICanvasOverlay
{
    bool IsShowing { get; }
    void Draw();
}
