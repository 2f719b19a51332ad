using Raylib_cs;

namespace Twinpath.Desktop.Render;

/// <summary>Quick shading for the draws that make up most of a frame's pixels: a texture at about its own size
/// (a card, a picture, a text) times one colour, and a plain colour (a panel's dim, a flat rect). raylib's own
/// shader multiplies by each corner's colour and reads a filter between mipmap levels; a software renderer then
/// takes its general way for every pixel. Here the colour is the shader's one uniform and the texture is read
/// with plain bilinear filtering of its first level, which llvmpipe runs on its quicker 8-bit path: a board
/// coming in at 3840 × 2160 draws in some two-thirds of the time, a dim over the whole window in half.
/// A texture drawn at 3/4 of its size or more reads its first level either way (the nearest level to a shrink
/// of less than √2 is the first), so the pixels are the same.
/// Every draw inside the world's and the interface's passes goes through one of <see cref="Textured"/>,
/// <see cref="Flat"/> or <see cref="Default"/>, which switch the state only when it changes (a change first
/// draws what raylib holds in its batch); <see cref="Default"/> closes each pass. With the renderer's fast paths
/// not taken, or TWINPATH_SHADING=default (to compare the two), every draw keeps raylib's shader.</summary>
public static unsafe class PlainShading
{
    public const string Variable = "TWINPATH_SHADING";

    /// <summary>The least share of a texture's size, across and down, it may be drawn at and be shaded here.</summary>
    public const float LeastScale = 0.75f;

    private const string TexturedSource =
        "#version 330\nin vec2 fragTexCoord;\nuniform sampler2D texture0;\nuniform vec4 tint;\nout vec4 finalColor;\n" +
        "void main() { finalColor = texture(texture0, fragTexCoord) * tint; }\n";

    private const string FlatSource =
        "#version 330\nuniform vec4 tint;\nout vec4 finalColor;\nvoid main() { finalColor = tint; }\n";

    private const int SamplerMinFilter = 0x2801, SamplerMagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803;
    private const int Linear = 0x2601, ClampToEdge = 0x812F;

    private enum Mode { Default, Textured, Flat }

    private static bool? available;
    private static Shader textured, flat;
    private static int texturedColour, flatColour;
    private static uint sampler;
    private static delegate* unmanaged<uint, uint, void> bindSampler;
    private static Mode mode;
    private static Color colour;

    /// <summary>True when the quick shading is used; asked once the window's GL context is current.</summary>
    public static bool Available => available ??= Load();

    /// <summary>True when a texture drawn this many window pixels across and down may be shaded here.</summary>
    public static bool Suits(Texture2D texture, float pixelsAcross, float pixelsDown) =>
        Available && pixelsAcross >= LeastScale * texture.Width && pixelsDown >= LeastScale * texture.Height;

    /// <summary>Before a texture is drawn at a size that <see cref="Suits"/>, tinted by the colour.</summary>
    public static void Textured(Color tint)
    {
        if (!Available) return;
        Switch(Mode.Textured, tint);
    }

    /// <summary>Before a plain rectangle of the colour is drawn (raylib's shapes, from its white texel).</summary>
    public static void Flat(Color fill)
    {
        if (!Available) return;
        Switch(Mode.Flat, fill);
    }

    /// <summary>Before any other draw, and at the end of each pass: raylib's own shader again.</summary>
    public static void Default()
    {
        if (mode == Mode.Default) return;
        Rlgl.DrawRenderBatchActive();
        bindSampler(0, 0);
        Raylib.EndShaderMode();
        mode = Mode.Default;
    }

    private static void Switch(Mode wanted, Color tint)
    {
        if (mode == wanted && colour.Equals(tint)) return;
        Rlgl.DrawRenderBatchActive();
        if (mode != wanted)
        {
            Raylib.BeginShaderMode(wanted == Mode.Textured ? textured : flat);
            bindSampler(0, wanted == Mode.Textured ? sampler : 0);
            mode = wanted;
        }
        colour = tint;
        var shader = wanted == Mode.Textured ? textured : flat;
        var location = wanted == Mode.Textured ? texturedColour : flatColour;
        var value = new System.Numerics.Vector4(tint.R / 255f, tint.G / 255f, tint.B / 255f, tint.A / 255f);
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec4);
    }

    /// <summary>The window's GL context is going: its shaders and sampler go with it.</summary>
    public static void Forget()
    {
        available = null;
        mode = Mode.Default;
    }

    private static bool Load()
    {
        if (Environment.GetEnvironmentVariable(Variable) == "default") return false;
        var gen = (delegate* unmanaged<int, uint*, void>)GlFunctions.Find("glGenSamplers");
        var parameter = (delegate* unmanaged<uint, int, int, void>)GlFunctions.Find("glSamplerParameteri");
        bindSampler = (delegate* unmanaged<uint, uint, void>)GlFunctions.Find("glBindSampler");
        if (gen == null || parameter == null || bindSampler == null) return false;
        var fallback = Rlgl.GetShaderIdDefault();
        textured = Raylib.LoadShaderFromMemory((string?)null, TexturedSource);
        flat = Raylib.LoadShaderFromMemory((string?)null, FlatSource);
        if (textured.Id == fallback || flat.Id == fallback || textured.Id == 0 || flat.Id == 0) return false;
        texturedColour = Raylib.GetShaderLocation(textured, "tint");
        flatColour = Raylib.GetShaderLocation(flat, "tint");
        if (texturedColour < 0 || flatColour < 0) return false;
        uint id;
        gen(1, &id);
        sampler = id;
        parameter(id, SamplerMinFilter, Linear);
        parameter(id, SamplerMagFilter, Linear);
        parameter(id, WrapS, ClampToEdge);
        parameter(id, WrapT, ClampToEdge);
        return true;
    }
}
