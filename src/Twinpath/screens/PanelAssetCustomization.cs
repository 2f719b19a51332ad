using System.Collections;
using System.Globalization;
using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Screens;

/// <summary>The picture-set panel: one switch per set, deciding which sets new levels may use. Five sets at
/// least stay on, so a level always has a choice of pictures. A set this copy cannot draw shows off, does not
/// switch, and the note under the switches says why; its stored choice is kept for when it can be drawn again.</summary>
public sealed partial class PanelAssetCustomization : Component
{
    // The level's course that keeps the switches' states, handed over where the scene is assembled.
    private Manager manager = null!;

    public void Connect(Manager manager) => this.manager = manager;

    private const string PrefKeyToggleState = "StateOfToggle_";
    private const int MinimumSetsOn = 5;
    private const float ReturnDelay = 0.2f;
    private static readonly Vector3 AttentionShake = new(15, 0, 0);
    private const float AttentionShakeTime = 0.4f;

    /// <summary>Sets whose switches have the seasonal look.</summary>
    private static readonly int[] SpecialSets = [(int)EnumAssetType.Mug, (int)EnumAssetType.Umbrella, (int)EnumAssetType.Halloween];

    // Switches being put back, by set: a panel closed within the delay still puts them back at once.
    private readonly Dictionary<int, (Toggle toggle, bool value)> returning = new();
    private Tween? attentionShake;
    private Vector3? attentionHome;

    /// <summary>The switches in picture-set order; a switch's position is its set number.</summary>
    public List<Toggle> ToggleList { get; set; } = new();

    /// <summary>The set's name under each switch, in the same order.</summary>
    public List<Text> SwitchNames { get; } = new();
    public Text TextAttention { get; private set; } = null!;

    /// <summary>Says why some sets cannot be switched on; shown only when there are such sets.</summary>
    public Text TextUnavailable { get; private set; } = null!;

    /// <summary>Wires the switches and builds <see cref="Manager.AllToggleState"/> from the stored switches.
    /// A set never stored counts as on and is stored that way, so every set has its key from the first start on.</summary>
    public void Initialize()
    {
        for (var id = 0; id < ToggleList.Count; id++)
        {
            var toggle = ToggleList[id];
            var set = id;
            toggle.AddValueChangedHandler(value => ToggleValueChangedHandler(toggle, value, set));
            if (SpecialSets.Contains(id)) toggle.GameObject.GetComponent<SpecialToggle>()?.SetSpecialOnOff();
        }

        var states = new List<bool>(PictureSets.Count);
        var prefs = Scene.Prefs;
        for (var id = 0; id < PictureSets.Count; id++)
        {
            var key = Key(id);
            if (prefs.HasKey(key))
            {
                states.Add(prefs.GetInt(key) != 0);
                continue;
            }
            prefs.SetInt(key, 1);
            states.Add(true);
        }
        if (ToggleList.Count != PictureSets.Count)
            Scene.Services.Log.Warning($"the picture-set panel has {ToggleList.Count} switches for {PictureSets.Count} sets");
        manager.AllToggleState = states;
    }

    /// <summary>The panel's first display: the switches take the stored states.</summary>
    protected internal override void FirstFrame()
    {
        var states = manager.AllToggleState;
        var pictures = Scene.Services.Pictures;
        var anyMissing = false;
        for (var id = 0; id < ToggleList.Count && id < states.Count; id++)
        {
            var drawable = pictures.CanDraw(id);
            anyMissing |= !drawable;
            ToggleList[id].Interactable = drawable;
            if (drawable) ToggleList[id].IsOn = states[id];
            else ToggleList[id].SetWithoutNotify(false);
            // a set that cannot be had is dimmed, name and all, unlike one merely switched off
            if (id < SwitchNames.Count) SwitchNames[id].Color = drawable ? Theme.TextLight : Theme.TextMuted;
        }
        TextUnavailable.GameObject.SetActive(anyMissing);
    }

    protected internal override void Deactivated()
    {
        // The routines stopped with the panel; a switch left off mid-return would leave four sets on.
        foreach (var (id, (toggle, value)) in returning.ToArray()) PutBack(toggle, value, id);
        returning.Clear();
    }

    public void ToggleValueChangedHandler(Toggle toggle, bool value, int id)
    {
        var states = manager.AllToggleState;
        if (id < 0 || id >= states.Count)
        {
            Scene.Services.Log.Warning($"picture-set switch {id} has no set; ignored");
            return;
        }
        states[id] = value;
        // Only switching off can break the minimum. A switch put back on while others are still on their way
        // back must not be sent off again, or quick taps would flip the switches back and forth for ever.
        if (!value && SetsOnThatDraw(states) <= MinimumSetsOn - 1)
        {
            ShakeAttention();
            returning[id] = (toggle, value);
            StartRoutine(WaitAndReturn(toggle, value, id));
        }
        Scene.Prefs.SetInt(Key(id), value ? 1 : 0);
    }

    public IEnumerator WaitAndReturn(Toggle toggle, bool value, int id)
    {
        yield return Wait.For(ReturnDelay);
        PutBack(toggle, value, id);
    }

    public bool FindTrue(bool obj) => obj;

    /// <summary>Sets switched on that can be drawn: the ones a level can really use.</summary>
    private int SetsOnThatDraw(List<bool> states)
    {
        var pictures = Scene.Services.Pictures;
        var n = 0;
        for (var id = 0; id < states.Count; id++)
            if (states[id] && pictures.CanDraw(id)) n++;
        return n;
    }

    private void PutBack(Toggle toggle, bool value, int id)
    {
        if (!returning.Remove(id)) return;
        manager.AllToggleState[id] = !value;
        toggle.IsOn = !value;
    }

    /// <summary>Shakes the warning about its resting place, so taps in quick succession do not walk it away.</summary>
    private void ShakeAttention()
    {
        var o = TextAttention.GameObject;
        attentionHome ??= o.LocalPosition;
        if (attentionShake is { IsDone: false }) attentionShake.Kill();
        o.LocalPosition = attentionHome.Value;
        attentionShake = Scene.Tweens.Shake(o, AttentionShake, AttentionShakeTime);
    }

    private static string Key(int id) => PrefKeyToggleState + id.ToString(CultureInfo.InvariantCulture);
}
