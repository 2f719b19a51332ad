/*
 * Runs TextTextures without a window by giving it a counting text source and two delegates: one
 * hands out textures numbered 1, 2, 3 and so on, the other notes the numbers that are let go. Each
 * test asks for keys, ends frames or drops waiting texts, then compares texture numbers, the
 * render count and the unloaded list. The fields start afresh for each test, since xUnit makes a
 * new instance, so exact numbers can be expected.
 */
using Raylib_cs;
using Twinpath.Desktop.Render;
using Twinpath.Desktop.Text;
using Twinpath.Platform;

namespace Twinpath.Tests.Desktop;

/// <summary>The one store of texts: each distinct text rasterised once while it is drawn, let go when it is not.
/// Pixels are counted, not uploaded: the textures here are numbers.</summary>
public sealed class TextTexturesTests
{
    private static readonly TextKey Score = new("Score 340", "en", 24, 0xFFFFFFFF, false, 0, TextAlignment.Center);

    private readonly CountingSource source = new();
    private readonly List<uint> unloaded = [];
    private uint made;

    private TextTextures NewTextures() =>
        new(source, _ => new Texture2D { Id = ++made }, t => unloaded.Add(t.Id));

    [Fact]
    public void The_same_text_is_rasterised_once_and_any_change_of_look_rasterises_anew()
    {
        using var texts = NewTextures();
        var first = texts.Get(Score);
        // A new string object with the same characters: the hit shows that keys are compared by
        // value, not by reference.
        Assert.Equal(first.Id, texts.Get(Score with { Content = new string("Score 340".ToCharArray()) }).Id);
        Assert.Equal(1, source.Renders);

        TextKey[] changed =
        [
            Score with { Content = "Score 350" }, Score with { Language = "de" }, Score with { PixelSize = 25 },
            Score with { Rgba = 0xFF0000FF }, Score with { Bold = true }, Score with { MaxWidth = 100 },
            Score with { Align = TextAlignment.Left },
        ];
        foreach (var key in changed) Assert.NotEqual(first.Id, texts.Get(key).Id);
        // Seven variants, each one field away from Score, so 1 + 7 = 8 renders; a field left out
        // of the comparison would give a hit instead.
        Assert.Equal(1 + changed.Length, source.Renders);
        Assert.Equal(1 + changed.Length, texts.Count);
    }

    [Fact]
    public void A_text_not_drawn_for_the_keeping_time_is_let_go_and_one_drawn_on_stays()
    {
        using var texts = NewTextures();
        var gone = texts.Get(Score);
        var kept = texts.Get(Score with { Content = "Level 12" });
        // Ends KeepFrames + 31 frames. Drawing "Level 12" in each one keeps it young while Score
        // ages past the limit.
        for (var frame = 0; frame <= TextTextures.KeepFrames + 30; frame++)
        {
            texts.Get(Score with { Content = "Level 12" });
            texts.EndFrame();
        }

        Assert.Equal([gone.Id], unloaded);
        Assert.Equal(kept.Id, texts.Get(Score with { Content = "Level 12" }).Id);
        Assert.NotEqual(gone.Id, texts.Get(Score).Id); // made again
        // Score, "Level 12" and Score again.
        Assert.Equal(3, source.Renders);
    }

    [Fact]
    public void A_text_made_ahead_waits_without_ageing_until_drawn_or_dropped()
    {
        using var texts = NewTextures();
        Assert.True(texts.Prepare(Score));
        Assert.False(texts.Prepare(Score));
        for (var frame = 0; frame <= TextTextures.KeepFrames + 30; frame++) texts.EndFrame();
        Assert.Empty(unloaded);
        Assert.Equal(1, texts.Count);

        var other = Score with { Content = "Pause" };
        texts.Prepare(other);
        texts.Get(Score); // drawn: no longer waiting
        texts.DropWaiting();
        // Score took number 1 and "Pause" number 2; only "Pause" was still waiting.
        Assert.Equal([2u], unloaded);
        // Two renders in all: drawing Score used the texture made ahead.
        Assert.Equal(1, source.Renders - 1);
        Assert.Equal(1, texts.Count);
    }

    private sealed class CountingSource : ITextSource
    {
        public int Renders { get; private set; }

        public RgbaImage Render(TextKey key)
        {
            Renders++;
            return RgbaImage.Empty();
        }

        public (float Width, int Lines, float Height, float Reach) Measure(string text, string language, float size, bool bold,
            float wrapWidth) => (0, 1, size, size / 2);

        public RgbaImage SampleSheet() => RgbaImage.Empty();
    }
}
