using System.Numerics;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Services;

namespace Twinpath.Board;

public sealed partial class ControllerLevel
{
    private const int LinePoolGrowth = 3;

    internal readonly Queue<ControllerLine> ControllerLineQueue = new();
    internal ControllerLine? ControllerLine;
    private Tween? cameraShake;
    private Vector3 cameraHome;

    /// <summary>Lines made so far; the pool only ever grows.</summary>
    internal int LinePoolSize { get; private set; }

    /// <summary>Shows the path of the match just made with a pooled line, topping the pool up first when it runs
    /// low (quick successive matches keep several lines busy).</summary>
    public void CreateLine()
    {
        if (ControllerLineQueue.Count <= 2) GrowLinePool();
        if (ControllerLineQueue.Count == 0) return;
        ControllerLine = ControllerLineQueue.Dequeue();
        ControllerLine.GameObject.SetActive(true);
        ControllerLine.CreateEffect();
    }

    private void GrowLinePool()
    {
        if (LineTemplate == null) return;
        for (var i = 0; i < LinePoolGrowth; i++)
        {
            var obj = Scene.Instantiate(LineTemplate, null, Vector3.Zero);
            var line = obj.GetRequired<ControllerLine>();
            line.Board = this;
            line.StarTarget = StarTarget;
            if (StarTemplate != null) line.StarTemplate = StarTemplate;
            obj.SetActive(false);
            line.OnLineComplete.AddListener(OnLineCompleteHandler);
            ControllerLineQueue.Enqueue(line);
            LinePoolSize++;
        }
    }

    public void OnLineCompleteHandler(ControllerLine cl)
    {
        ControllerLineQueue.Enqueue(cl);
        if (ItemList.Count > 0) Invoke(MovingDelay, 0.25f);
    }

    public void MovingDelay()
    {
        if (LevelMovementType == (int)EnumMovement.None) return;
        IsMoving = true;
        Invoke(AllowHint, LevelMovementType == (int)EnumMovement.CCW ? 1.0f : 0.5f);
    }

    public void AllowHint() => HintAllowedChanged?.Invoke(true);

    /// <summary>Takes a matched tile off the board and saves the level's progress, or finishes the level when it
    /// was the last one.</summary>
    public void RemoveItem(Item item)
    {
        item.OnMoveComplete.RemoveListener(MoveCompleteHandler);
        ItemList.Remove(item);
        IsMoving = false;
        if (GravityDirection != ArcadeGravityDirection.None) HintAllowedChanged?.Invoke(false);

        if (ItemList.Count > 0)
        {
            if (manager.IsArcadeModeOn)
            {
                var left = countdown.TimeCounter;
                manager.SavedRemainingTime = left >= 15 ? left : 30;
            }
            manager.SavedMatchCount += 1;
            manager.SaveSetData();
            manager.IsSavedLevelExist = true;
            return;
        }

        manager.SaveResetData();
        manager.IsSavedLevelExist = true;
        HintAllowedChanged?.Invoke(true);
        IsMoving = false;
        Invoke(DelayerLevelCompletedSuccess, 3.5f);
    }

    /// <summary>The last pair's effects have played out on the emptied board.</summary>
    public void DelayerLevelCompletedSuccess() => BoardCleared?.Invoke();

    public void CorrectSFX() => sounds.PlayCorrectSFX();

    public void WrongSFX()
    {
        var camera = Scene.MainCamera;
        if (camera != null)
        {
            StopCameraShake();
            cameraHome = camera.GameObject.LocalPosition;
            cameraShake = Scene.Tweens.Shake(camera.GameObject, new Vector3(0.5f, 0.5f, 0.5f), 0.4f);
        }
        sounds.PlayWrongSFX();
    }

    /// <summary>A shake puts the camera back where it found it; a second shake started during the first would
    /// take the shaken spot for home and leave the view off-centre, so the first is ended cleanly.</summary>
    private void StopCameraShake()
    {
        if (cameraShake is not { IsDone: false } || Scene.MainCamera is not { } camera) return;
        cameraShake.Kill();
        camera.GameObject.LocalPosition = cameraHome;
    }

    /// <summary>Kept for the anthem effect; no play path calls it.</summary>
    public void IstiklalMarsi() => sounds.PlayIstiklalMarsi();
}
