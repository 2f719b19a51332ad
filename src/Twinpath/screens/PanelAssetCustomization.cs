using System.Globalization;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Screens;

/// <summary>The picture-set panel: one switch per set, deciding which sets new levels may use.</summary>
public sealed class PanelAssetCustomization : Component
{
    private const string PrefKeyToggleState = "StateOfToggle_";

    /// <summary>The switches in picture-set order; a switch's position is its set number.</summary>
    public List<Toggle> ToggleList { get; set; } = new();
    public Text? TextAttention { get; set; }

    /// <summary>Builds <see cref="Manager.AllToggleState"/> from the stored switches. A set never stored
    /// counts as on and is stored that way, so every set has its key from the first start on.</summary>
    public void Initialize()
    {
        var states = new List<bool>(PictureSets.Count);
        var prefs = Scene.Prefs;
        for (var id = 0; id < PictureSets.Count; id++)
        {
            var key = PrefKeyToggleState + id.ToString(CultureInfo.InvariantCulture);
            if (prefs.HasKey(key))
            {
                states.Add(prefs.GetInt(key) != 0);
                continue;
            }
            prefs.SetInt(key, 1);
            states.Add(true);
        }
        Manager.Instance.AllToggleState = states;
    }
}
