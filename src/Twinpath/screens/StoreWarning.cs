using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>Tells the player, once per cause in a run, that progress is not being kept: the saved progress could
/// not be read (and is left alone), or saving fails. A banner near the bottom for a few seconds; play goes on.</summary>
public sealed partial class StoreWarning : Component
{
    public const float ShowSeconds = 6f;

    public GameObject Banner { get; private set; } = null!;
    public Text Message { get; private set; } = null!;

    private readonly HashSet<StoreProblem> told = new();
    private float left;

    public bool IsShown => Banner.ActiveSelf;

    public static string TextKey(StoreProblem problem) => problem == StoreProblem.Unreadable ? "storeunread" : "storenosave";

    protected internal override void FirstFrame() => Banner.SetActive(false);

    protected internal override void EveryFrame()
    {
        var problem = Scene.Prefs.Problem;
        if (problem != StoreProblem.None && told.Add(problem)) Show(problem);
        if (left <= 0) return;
        left -= DeltaTime;
        if (left <= 0) Banner.SetActive(false);
    }

    private void Show(StoreProblem problem)
    {
        Message.Content = ControllerLocalization.Text(TextKey(problem), DefaultTexts.Get(TextKey(problem)));
        Banner.SetActive(true);
        left = ShowSeconds;
    }
}
