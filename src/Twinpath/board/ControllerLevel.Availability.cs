using System.Collections;
using System.Numerics;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Services;

namespace Twinpath.Board;

public sealed partial class ControllerLevel
{
    private const string AutoHintCountKey = "AutoHintCount";
    private const int MaxAutoHints = 3;

    public void CheckAvailableItems() => StartRoutine(CheckAvailableItemCo(2));

    /// <summary>After a while, looks for any connectable pair; a stuck board is shuffled free of charge.</summary>
    public IEnumerator CheckAvailableItemCo(float t)
    {
        yield return Wait.For(t);
        if (ItemList.Count == 0) yield break;
        if (HasAvailableMove()) yield break;
        NoMoveLeft?.Invoke();
    }

    internal bool HasAvailableMove()
    {
        foreach (var item in ItemList)
            if (item.CheckHint(false)) return true;
        return false;
    }

    /// <summary>Lets every tile trade places at random; the tiles lift, and 0.8 s later they take their new places
    /// and fly there.</summary>
    public void Shuffle()
    {
        var filledAreaList = new List<Vector3>(ItemList.Count);
        foreach (var item in ItemList)
        {
            filledAreaList.Add(item.GameObject.Position);
            item.PlayShuffle();
        }
        Utility.ShuffleList(filledAreaList);
        StartRoutine(SetShuffle(ItemList.Count, filledAreaList));
    }

    public IEnumerator SetShuffle(int count, List<Vector3> filledAreaList)
    {
        yield return Wait.For(0.8f);
        // The glass keeps the player from matching during the wait; the bounds keep a closed level from breaking it.
        var placed = Math.Min(count, Math.Min(ItemList.Count, filledAreaList.Count));
        for (var index = 0; index < placed; index++) ItemList[index].FlyTo(filledAreaList[index]);
        StartRoutine(CheckAvailableItemCo(2));
    }

    /// <summary>Marks the first connectable pair, in board order.</summary>
    public void CheckHint()
    {
        foreach (var item in ItemList)
            if (item.CheckHint(true)) return;
    }

    /// <summary>The first level teaches by example: a few hints show up by themselves.</summary>
    public void AutoHint()
    {
        if (manager.CurrentLevelID == 0) Invoke(AutoHintDelayer, 2f);
    }

    public void AutoHintDelayer()
    {
        var prefs = Scene.Prefs;
        var exists = prefs.HasKey(AutoHintCountKey);
        var stored = exists ? prefs.GetInt(AutoHintCountKey) : 0;
        if (stored > MaxAutoHints - 1) return;
        prefs.SetInt(AutoHintCountKey, exists ? stored + 1 : 1);
        AutoHintDue?.Invoke();
    }
}
