using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>Tells the player, once per cause in a run, what became of their stored progress: a damaged store was
/// kept aside as a copy, the saved progress could not be read (and is left alone), or saving fails. A banner near
/// the bottom for a few seconds; play goes on. Causes that come together are told one after the other.</summary>
public sealed partial class StoreWarning : Component
{
    public const float ShowSeconds = 6f;

    public GameObject Banner { get; private set; } = null!;
    public Text Message { get; private set; } = null!;

    private readonly HashSet<string> told = new(StringComparer.Ordinal);
    private readonly Queue<string> waiting = new();
    private float left;

    public bool IsShown => Banner.ActiveSelf;

    /// <summary>The key of the text that tells of a store that was damaged and kept aside.</summary>
    public const string KeptAsideKey = "storekept";

    public static string TextKey(StoreProblem problem) => problem == StoreProblem.Unreadable ? "storeunread" : "storenosave";

    protected internal override void FirstFrame() => Banner.SetActive(false);

    protected internal override void EveryFrame()
    {
        var prefs = Scene.Prefs;
        if (prefs.MovedAsideTo != null) Tell(KeptAsideKey);
        if (prefs.Problem != StoreProblem.None) Tell(TextKey(prefs.Problem));
        if (left > 0)
        {
            left -= DeltaTime;
            if (left > 0) return;
            Banner.SetActive(false);
        }
        if (waiting.TryDequeue(out var next)) Show(next);
    }

    private void Tell(string key)
    {
        if (told.Add(key)) waiting.Enqueue(key);
    }

    private void Show(string key)
    {
        Message.Content = ControllerLocalization.Text(key, DefaultTexts.Get(key));
        Banner.SetActive(true);
        left = ShowSeconds;
    }
}
