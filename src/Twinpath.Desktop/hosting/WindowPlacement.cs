using System.Text.Json;
using System.Text.Json.Serialization;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>The window's size, place and fullscreen state, kept between runs in a small file of the desktop's own
/// beside the store. A file that cannot be read is ignored with a warning; a place on a screen that is no longer
/// there is moved onto one that is.</summary>
public sealed record WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    public const string FileName = "window.json";
    public const int MinSide = 200;
    public const int MaxSide = 16384;
    public const int MaxFileBytes = 4096;

    /// <summary>How much of the title bar must lie on a screen for the window to count as reachable.</summary>
    private const int Grip = 64;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.Strict,
    };

    public static WindowPlacement? Load(string path, ILog log)
    {
        // Through the guard: a FIFO, a device or a huge file in its place is refused unopened or unread.
        var read = FileGuard.Default.Read(path, MaxFileBytes, followLinks: true);
        if (!read.Exists) return null;
        try
        {
            if (!read.Ok) throw new InvalidDataException($"it {read.Refusal}");
            var p = JsonSerializer.Deserialize<WindowPlacement>(read.Bytes, Json)
                ?? throw new InvalidDataException("empty");
            if (p.Width is < MinSide or > MaxSide || p.Height is < MinSide or > MaxSide)
                throw new InvalidDataException($"size {p.Width} x {p.Height} is out of range");
            return p;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException
                                      or NotSupportedException)
        {
            log.Warning($"the window settings {path} cannot be read ({e.Message}); the window opens at its default size");
            return null;
        }
    }

    /// <summary>Writes a temp file and renames it over the old one, so a crash leaves the old or the new file.</summary>
    public void Save(string path, ILog log)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(this, Json));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the window settings cannot be saved to {path}: {e.Message}");
        }
    }

    /// <summary>A window size asked for, shrunk with its shape kept until it fits within
    /// <paramref name="maxWidth"/> × <paramref name="maxHeight"/>; never below <paramref name="minSide"/>.</summary>
    public static (int Width, int Height) ShrinkToFit(int width, int height, int maxWidth, int maxHeight, int minSide = 100)
    {
        if (width <= maxWidth && height <= maxHeight || maxWidth <= 0 || maxHeight <= 0) return (width, height);
        var scale = Math.Min((double)maxWidth / width, (double)maxHeight / height);
        return (Math.Max(minSide, (int)Math.Floor(width * scale)), Math.Max(minSide, (int)Math.Floor(height * scale)));
    }

    /// <summary>The placement made safe for the screens there are now (x, y, width, height each): no bigger than
    /// the screen it lands on, and on a screen at all (the first one, centred, when its old screen is gone).</summary>
    public WindowPlacement FitTo(IReadOnlyList<(int X, int Y, int Width, int Height)> screens)
    {
        if (screens.Count == 0) return this;
        // In long: a place near int.MaxValue read from the file must not wrap round onto a screen.
        long x = X, y = Y;
        var on = screens.FirstOrDefault(s => x + Grip <= (long)s.X + s.Width && x + Width - Grip >= s.X && y >= s.Y &&
                                              y + Grip <= (long)s.Y + s.Height);
        var home = on.Width > 0 ? on : screens[0];
        var width = Math.Min(Width, home.Width);
        var height = Math.Min(Height, home.Height);
        if (on.Width > 0 && width == Width && height == Height) return this;
        if (on.Width > 0)
            return this with
            {
                Width = width,
                Height = height,
                X = Math.Clamp(X, home.X, home.X + home.Width - width),
                Y = Math.Clamp(Y, home.Y, home.Y + home.Height - height),
            };
        return this with
        {
            Width = width,
            Height = height,
            X = home.X + (home.Width - width) / 2,
            Y = home.Y + (home.Height - height) / 2,
        };
    }
}
