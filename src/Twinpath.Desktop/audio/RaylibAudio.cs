/*
 * Maps each audio source to the clip it last started and plays that clip through raylib, loading
 * it on first use. The constructor opens the device and settles IsReady; while that is false,
 * playback calls return at once. Looping clips and one-shots are loaded by separate methods, but
 * both get their WAV bytes through Bytes. Loaded clips are cached by name and shared between
 * sources until Dispose.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Audio;

/// <summary>Plays the scene's audio through raylib. Effects are Sounds; a looping clip is a Music stream (fed
/// from a copy of the WAV in unmanaged memory, which raylib reads while it plays). Without a sound device it
/// stays silent.</summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly IClipSource clips;
    private readonly ILog log;
    private readonly Dictionary<string, Sound> sounds = new();
    private readonly Dictionary<string, (Music music, IntPtr data)> streams = new();
    /// <summary>
    /// A one-shot that ends by itself keeps its entry here until its source plays again or is
    /// stopped.
    /// </summary>
    private readonly Dictionary<AudioSource, string> playing = new();
    /// <summary>
    /// Names already warned about, so a missing clip asked for repeatedly is logged once.
    /// </summary>
    private readonly HashSet<string> missing = new();

    public RaylibAudio(IClipSource clips, ILog log)
    {
        this.clips = clips;
        this.log = log;
        IsReady = Open();
    }

    public bool IsReady { get; private set; }

    private bool Open()
    {
        try
        {
            AlsaErrorSilencer.Install();
            // The sound library's own failure lines would repeat our warning below.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (Raylib.IsAudioDeviceReady()) return true;
            log.Warning("no sound device could be opened; the game runs silent");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Reached when the native library or one of its functions is missing; other exceptions
            // leave the constructor.
            log.Warning($"audio is not available ({e.Message}); the game runs silent");
        }
        return false;
    }

    public void Play(AudioSource source, string clip, bool loop)
    {
        if (!IsReady) return;
        // Comes before the clip is looked up, so a missing clip still silences what the source was
        // playing.
        Stop(source);
        var volume = Math.Clamp(source.Volume, 0f, 1f);
        if (loop)
        {
            if (Stream(clip) is not { } music) return;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
        }
        else
        {
            if (Effect(clip) is not { } sound) return;
            Raylib.SetSoundVolume(sound, volume);
            Raylib.PlaySound(sound);
        }
        playing[source] = clip;
    }

    public void Stop(AudioSource source)
    {
        if (!IsReady || !playing.Remove(source, out var clip)) return;
        if (streams.TryGetValue(clip, out var s)) Raylib.StopMusicStream(s.music);
        else if (sounds.TryGetValue(clip, out var sound)) Raylib.StopSound(sound);
    }

    /// <summary>Keeps the music streams fed; called once a frame.</summary>
    public void Update()
    {
        if (!IsReady) return;
        foreach (var (music, _) in streams.Values) Raylib.UpdateMusicStream(music);
        // A volume turned in the settings reaches the music that is already playing.
        foreach (var (source, clip) in playing)
            if (streams.TryGetValue(clip, out var s)) Raylib.SetMusicVolume(s.music, Math.Clamp(source.Volume, 0f, 1f));
    }

    private Sound? Effect(string clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        if (Bytes(clip) is not { } wav) return null;
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        sound = Raylib.LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples, so the decoded wave can go now.
        Raylib.UnloadWave(wave);
        sounds[clip] = sound;
        return sound;
    }

    private Music? Stream(string clip)
    {
        if (streams.TryGetValue(clip, out var s)) return s.music;
        if (Bytes(clip) is not { } wav) return null;
        // The garbage collector may move or reclaim a managed array while the stream still reads
        // it, so the bytes need a block outside its reach.
        var data = Marshal.AllocHGlobal(wav.Length);
        Marshal.Copy(wav, 0, data, wav.Length);
        var music = LoadMusic(data, wav.Length);
        music.Looping = true;
        streams[clip] = (music, data);
        return music;
    }

    private static Music LoadMusic(IntPtr data, int length)
    {
        var type = ".wav"u8;
        fixed (byte* t = type)
        {
            // raylib expects a C string: four bytes for ".wav" plus a closing zero, five in all.
            Span<sbyte> zeroTerminated = stackalloc sbyte[type.Length + 1];
            for (var i = 0; i < type.Length; i++) zeroTerminated[i] = (sbyte)t[i];
            fixed (sbyte* z = zeroTerminated)
                return Raylib.LoadMusicStreamFromMemory(z, (byte*)data, length);
        }
    }

    private byte[]? Bytes(string clip)
    {
        var wav = clips.Wav(clip);
        if (wav == null && missing.Add(clip)) log.Warning($"audio: no clip named '{clip}'");
        return wav;
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        foreach (var (music, data) in streams.Values)
        {
            // The stream must go before its block is freed, because it reads from that memory
            // until unloaded.
            Raylib.UnloadMusicStream(music);
            Marshal.FreeHGlobal(data);
        }
        sounds.Clear();
        streams.Clear();
        Raylib.CloseAudioDevice();
        // Turns a second Dispose, and any later Play, Stop or Update, into a no-op.
        IsReady = false;
    }
}
