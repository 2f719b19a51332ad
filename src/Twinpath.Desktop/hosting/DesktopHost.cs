using Twinpath.Desktop.Audio;
using Twinpath.Desktop.Outside;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Hosting;

/// <summary>The game's scene with the desktop's outside world: file log, raylib audio, the desktop opener,
/// the event log, the notification inbox and the deployment settings.</summary>
public sealed class DesktopHost : IDisposable
{
    private const int InboxCheckFrames = 60;

    private readonly RaylibAudio audio;
    private Twinpath.Progress.ComfortSettings? comfort;
    private readonly LocalAdverts adverts;
    private readonly InboxPush push;
    private long frames;
    private readonly LevelWatch levels;

    /// <param name="toggleFullscreen">The window's fullscreen switch, which the settings panel's goes through.</param>
    /// <param name="pictures">Which picture sets can be drawn; all of them when not given.</param>
    public DesktopHost(CommandLineOptions options, FileLocations files, ConsoleFileLog log, IClipSource clips,
        Action? toggleFullscreen = null, IPictureSets? pictures = null)
    {
        Log = log;
        var events = new EventLog(files.Events);
        var assetsFolder = FolderAssets.Locate(ProgramFiles.Folder);
        if (assetsFolder == null) log.Warning($"the assets folder (with LevelData_0_49.json) was not found in {ProgramFiles.Folder} or any folder above it; levels will be made up as the game goes");
        audio = new RaylibAudio(clips, MusicLibrary.Game(new MusicCache(files.Cache), log), log);
        adverts = new LocalAdverts(log);
        push = new InboxPush(events, new NotificationInbox(files.Inbox), log);
        var services = new GameServices
        {
            Log = log,
            Audio = audio,
            Opener = new DesktopOpener(log),
            Network = new SystemNetwork(),
            Clock = new SystemClock(),
            Adverts = adverts,
            Push = push,
            Analytics = new EventAnalytics(events),
            Attribution = new EventAttribution(events),
            Social = new EventSocial(events),
            Display = new DesktopDisplay(toggleFullscreen),
            Pictures = pictures ?? new FixedPictureSets(),
            Settings = DeploymentSettings.Load(assetsFolder, log),
            AppVersion = GameVersion.Text,
        };
        // The store is written by a thread of its own, so no frame waits for the disk.
        var prefs = new PreferenceStore(files.Prefs, log, background: true);
        Scene = new Scene(services, prefs, options.Seed)
        {
            Assets = assetsFolder != null ? new FolderAssets(assetsFolder) : new MissingAssets(),
            Language = options.Language ?? SystemLanguage(Environment.GetEnvironmentVariable),
            LanguageFixed = options.Language != null,
        };
        Scene.Current = Scene;
        Scene.Build(() => GameScene.Build(Scene));
        Pointer = new PointerRouter(Scene, log) { Overlay = adverts };
        levels = new LevelWatch();
        log.Info($"started: language {Scene.Language}, store {files.Prefs}, audio {(audio.IsReady ? "on" : "silent")}");
    }

    public Scene Scene { get; }
    public ILog Log { get; }
    public PointerRouter Pointer { get; }
    public LocalAdverts Adverts => adverts;

    /// <summary>The canvas took a new shape; the scene lays itself out again.</summary>
    public void Resize(System.Numerics.Vector2 canvas)
    {
        Scene.Current = Scene;
        Scene.CanvasSize = canvas;
    }

    /// <summary>Takes the first frame's step now, before the window's loop starts, which then skips it.</summary>
    public void StepAhead(float delta)
    {
        Step(delta);
        stepTaken = true;
    }

    private bool stepTaken;

    public void Step(float delta)
    {
        if (stepTaken)
        {
            stepTaken = false;
            return;
        }
        Scene.Current = Scene;
        if (frames++ % InboxCheckFrames == 0) push.Poll();
        Scene.Step(delta);
        adverts.Update(delta);
        if (levels.Moved()) audio.NextPiece();
        comfort ??= Scene.FindComponent<Twinpath.Progress.ComfortSettings>();
        audio.Update(delta, comfort?.MusicMaySound ?? Scene.HasFocus);
    }

    /// <summary>The system's language, looked up as gettext does: the first language of LANGUAGE (a list,
    /// "sv:de:en") the game speaks, else the locale of LC_ALL, LC_MESSAGES or LANG, the first one set
    /// ("tr_TR.UTF-8" → "tr-TR"). English when none is set, or the locale is "C".</summary>
    public static string SystemLanguage(Func<string, string?> environment)
    {
        if (environment("LANGUAGE") is { Length: > 0 } list)
        {
            var tags = list.Split(':').Select(LanguageTag.Parse).OfType<LanguageTag>().ToList();
            if (tags.Count > 0) return (tags.FirstOrDefault(t => t.ShippedCode != null) ?? LanguageTag.English).Code;
        }
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(environment).FirstOrDefault(v => !string.IsNullOrEmpty(v));
        return LanguageTag.Parse(locale)?.Code ?? "en";
    }

    /// <summary>Ends the scene (which commits the store) and closes the audio device.</summary>
    public void Dispose()
    {
        Scene.Current = Scene;
        Scene.Shutdown();
        Scene.Prefs.Dispose();
        audio.Dispose();
    }
}
