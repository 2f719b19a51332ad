using System.Collections;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Services;

namespace Twinpath.Screens;

/// <summary>The rating prompt: on every fifth launch and after the first and eighth levels, until the player
/// has rated the game. Four or five stars also open the game's store listing.</summary>
public sealed partial class ControllerRateUs : Singleton<ControllerRateUs>
{
    // The level's course, whose outside services open the store listing; handed over where the scene is assembled.
    private Manager manager = null!;

    public void Connect(Manager manager) => this.manager = manager;

    private const float CloseDelay = 1f;

    /// <summary>
    /// Both keys name values that outlive the launch; changing one would lose the ratings or counts
    /// already stored.
    /// </summary>
    private readonly string prefKeyUserRate = "PrefKeyUserRate";
    private readonly string prefKeySessionCounter = "PrefKeySessionCounter";

    public Panel PanelRateUs { get; private set; } = null!;
    public Text TextThankYou { get; private set; } = null!;
    public Sprite StarYellow { get; private set; } = null!;
    public Sprite StarGray { get; private set; } = null!;
    public uint StarYellowColor { get; set; } = Theme.Accent;
    public uint StarGrayColor { get; set; } = Theme.CardEdge;
    public Button ButtonRateUsLater { get; private set; } = null!;
    public Button ButtonRateUsContinue { get; private set; } = null!;
    public List<Button> StarButtonList { get; set; } = new();
    public AnimationTriggers AnimatorRateUs { get; private set; } = null!;

    /// <summary>
    /// Set by a star press before anything is stored, so it can differ from the saved value until
    /// continue is pressed.
    /// </summary>
    private int userRate;
    private int sessionCounter;
    /// <summary>
    /// The pending hide, kept so that reopening or closing again can cancel it; null once it has
    /// run.
    /// </summary>
    private Routine? closing;
    private bool acceptsStars = true;

    public int UserRate => userRate;
    public int SessionCounter => sessionCounter;
    public bool IsOpen => PanelRateUs.IsShown;

    protected internal override void Created()
    {
        var prefs = Scene.Prefs;
        userRate = prefs.GetInt(prefKeyUserRate, 0);
        sessionCounter = prefs.HasKey(prefKeySessionCounter) ? prefs.GetInt(prefKeySessionCounter) + 1 : 1;
        prefs.SetInt(prefKeySessionCounter, sessionCounter);

        ButtonRateUsContinue.AddClickHandler(ButtonRateUsContinueClickHandler);
        ButtonRateUsLater.AddClickHandler(ButtonRateUsLaterClickHandler);
        for (var i = 0; i < StarButtonList.Count; i++)
        {
            var index = i;
            StarButtonList[i].AddClickHandler(() => StarButtonClickHandler(index));
        }
        PanelRateUs.Hide();
    }

    protected internal override void FirstFrame()
    {
        if (sessionCounter % 5 == 0) OpenRateUs();
    }

    /// <summary>Opens the prompt unless the player has rated (or chose stars earlier in this launch).</summary>
    public void OpenRateUs()
    {
        if (userRate != 0) return;
        // A close still under way would hide the panel just opened.
        StopRoutine(closing);
        closing = null;
        PanelRateUs.Show();
        TextThankYou.GameObject.SetActive(false);
        SetStarsInteractable(true);
        SetInteractable(ButtonRateUsLater, true);
        SetInteractable(ButtonRateUsContinue, false);
        AnimatorRateUs.SetTrigger("Open");
    }

    public void StarButtonClickHandler(int index)
    {
        if (!acceptsStars || index < 0 || index >= 5) return;
        // Graying all first lets a lower choice unlight the higher stars, as when going from five
        // to two.
        AllStarButtonToGray();
        for (var i = 0; i <= index && i < StarButtonList.Count; i++) Light(StarButtonList[i], StarYellow, StarYellowColor);
        // Indexes start at zero, so index 3 lights four stars and gives a rating of 4.
        userRate = index + 1;
        SetInteractable(ButtonRateUsContinue, true);
    }

    public void AllStarButtonToGray()
    {
        foreach (var star in StarButtonList) Light(star, StarGray, StarGrayColor);
    }

    public void ButtonRateUsContinueClickHandler()
    {
        Scene.Prefs.SetInt(prefKeyUserRate, userRate);
        if (userRate is 4 or 5) manager.Plugin.OpenSetting("StoreListing");
        TextThankYou.GameObject.SetActive(true);
        SetInteractable(ButtonRateUsLater, false);
        SetInteractable(ButtonRateUsContinue, false);
        // The rating is given: a star pressed now would re-arm continue and rate a second time.
        SetStarsInteractable(false);
        Invoke(CloseRateUs, CloseDelay);
    }

    public void ButtonRateUsLaterClickHandler() => CloseRateUs();

    public void CloseRateUs()
    {
        SetInteractable(ButtonRateUsLater, false);
        SetInteractable(ButtonRateUsContinue, false);
        SetStarsInteractable(false);
        AnimatorRateUs.SetTrigger("Close");
        StopRoutine(closing);
        closing = StartRoutine(HideAfterClose());
    }

    private IEnumerator HideAfterClose()
    {
        yield return Wait.For(CloseDelay);
        closing = null;
        PanelRateUs.Hide();
        TextThankYou.GameObject.SetActive(false);
        SetInteractable(ButtonRateUsLater, true);
        SetInteractable(ButtonRateUsContinue, false);
        SetStarsInteractable(true);
    }

    private static void Light(Button star, Sprite? sprite, uint color)
    {
        // Prefers the image on the "Icon" child and falls back to the button's own when there is
        // none.
        var image = star.GameObject.FindChild("Icon")?.GetComponent<Image>() ?? star.GameObject.GetComponent<Image>();
        if (image == null) return;
        image.Sprite = sprite;
        image.Color = color;
    }

    /// <summary>Stars keep their look while the panel closes; they only stop taking presses.</summary>
    private void SetStarsInteractable(bool value) => acceptsStars = value;

    private static void SetInteractable(Button button, bool value)
    {
        button.Interactable = value;
    }
}
