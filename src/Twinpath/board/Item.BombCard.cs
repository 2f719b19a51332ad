using System.Numerics;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Board;

// The bomb a tile may carry: its picture drains away clockwise, and the level is lost when it is gone.
public sealed partial class Item
{
    // The last seconds of a bomb beat, so a player about to lose it sees which tile it is.
    private const float PulseSeconds = 10f;
    private const float PulseBeatsPerSecond = 2f;
    private const float PulseGrowth = 0.07f;

    /// <summary>The badge timer's colour while there is time, and in the last seconds.</summary>
    public const uint BombTimerCalm = 0xFF8A3DFF;
    public const uint BombTimerUrgent = 0xFF2E2EFF;
    public const uint BombRingColor = 0xFF5A36FF;

    // Kept in double: a float loses a frame or two over the 5,400 frames of a 90 s bomb.
    private double bombFill = 1;

    /// <summary>Share of the bomb's time still left: 1 when it arrives, 0 when it goes off.</summary>
    internal float BombFill => (float)bombFill;

    public void EnabledBombCard()
    {
        ShowBombPicture();
        // Only the picture gives way to the countdown; the card and the marks hanging under it stay.
        if (ItemImage != null) ItemImage.Enabled = false;
        ImageBombCounter?.GameObject.SetActive(true);
        IsBombCountEnabled = true;
        SetBombFill(1);
    }

    public void DisabledBombCard()
    {
        if (ItemImage != null) ItemImage.Enabled = true;
        if (ImageBombCounter != null)
        {
            ImageBombCounter.GameObject.LocalScale = Vector3.One;
            ImageBombCounter.GameObject.SetActive(false);
        }
        IsBombCountEnabled = false;
    }

    /// <summary>The countdown shows the tile's picture again after the board's set changed.</summary>
    public void ChangeSpriteForBombCard() => ShowBombPicture();

    protected internal override void EveryFrame()
    {
        if (!IsBombCountEnabled || IsOpenedPanelGameOverBomb) return;
        var manager = Level.Progress;
        if (!manager.Play.IsPlaying) return;
        // A matched bomb tile is off the board: it fades out as it was, without counting.
        if (!Level.ItemList.Contains(this)) return;

        var seconds = ControllerLevel.BombSeconds(manager.GetDifficulty());
        SetBombFill(bombFill - DeltaTime / seconds);
        if (bombFill <= 0)
        {
            IsOpenedPanelGameOverBomb = true;
            if (ImageBombCounter != null) ImageBombCounter.GameObject.LocalScale = Vector3.One;
            manager.Play.Enter(PlayState.BombWentOff);
            Level.AnnounceBombWentOff();
            return;
        }
        Pulse(bombFill * seconds);
    }

    private void ShowBombPicture()
    {
        var picture = ItemImage?.Sprite;
        if (ImageBombCounter != null) ImageBombCounter.Sprite = picture;
        if (ImageBombShade != null) ImageBombShade.Sprite = picture;
    }

    private void SetBombFill(double fill)
    {
        bombFill = fill;
        var shown = Math.Clamp((float)fill, 0f, 1f);
        if (ImageBombCounter != null) ImageBombCounter.FillAmount = shown;
        if (ImageBombTimer != null) ImageBombTimer.FillAmount = shown;
    }

    /// <summary>Beats in the last seconds only, so it never fights the tile's pop-in.</summary>
    private void Pulse(double secondsLeft)
    {
        var urgent = secondsLeft <= PulseSeconds;
        if (ImageBombTimer != null) ImageBombTimer.Color = urgent ? BombTimerUrgent : BombTimerCalm;
        if (ImageBombCounter == null || !urgent)
        {
            if (ImageBombRing != null) ImageBombRing.Color = BombRingColor;
            return;
        }
        var beat = MathF.Sin((float)(secondsLeft * PulseBeatsPerSecond * Math.PI));
        var scale = 1f + PulseGrowth * beat * beat;
        ImageBombCounter.GameObject.LocalScale = new Vector3(scale, scale, 1);
        // The ring flashes with the beat: from across the board the tile says "now".
        if (ImageBombRing != null) ImageBombRing.Color = Rgba.WithAlpha(BombRingColor, 0.35f + 0.65f * beat * beat);
    }
}
