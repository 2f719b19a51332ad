using System.Runtime.InteropServices;
using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Audio;

/// <summary>Plays the scene's audio through raylib. Effects are Sounds; a looping clip is a Music stream (fed
/// from a copy of the WAV in unmanaged memory, which raylib reads while it plays). The background music is
/// the music library's pieces, one stream per piece sounding, their volumes set by the deck's fades; a piece
/// streams from its file in the music cache, or from its bytes where it has none. Without a sound device it
/// stays silent.</summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly IClipSource clips;
    private readonly ILog log;
    private readonly Dictionary<string, Sound> sounds = new();
    private readonly Dictionary<string, (Music music, IntPtr data)> streams = new();
    private readonly Dictionary<AudioSource, string> playing = new();
    private readonly HashSet<string> missing = new();
    private readonly MusicLibrary library;
    private readonly MusicDeck deck;
    private readonly Dictionary<MusicDeck.Voice, (Music music, GCHandle pin, bool loaded)> pieces = new();
    private AudioSource? musicSource;

    /// <summary>The clip the scene's music player asks for: the pieces of the library stand in for it.</summary>
    public const string MusicClip = "music";

    public RaylibAudio(IClipSource clips, MusicLibrary library, ILog log)
    {
        this.clips = clips;
        this.log = log;
        this.library = library;
        deck = new MusicDeck(library.Count, library.IsReady);
        IsReady = Open();
        // Make the first piece while the window opens; without a device nothing is made.
        if (IsReady) library.Prepare(0);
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
        Stop(source);
        var volume = Math.Clamp(source.Volume, 0f, 1f);
        if (loop && clip == MusicClip && library.Count > 0)
        {
            musicSource = source;
            deck.Start();
            library.Prepare(deck.Current);
        }
        else if (loop)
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
        if (source == musicSource)
        {
            musicSource = null;
            deck.Stop();
            SyncPieces();
        }
        else if (streams.TryGetValue(clip, out var s)) Raylib.StopMusicStream(s.music);
        else if (sounds.TryGetValue(clip, out var sound)) Raylib.StopSound(sound);
    }

    /// <summary>Between levels the music crossfades to the next piece.</summary>
    public void NextPiece()
    {
        deck.Next();
        if (IsReady) library.Prepare(deck.Current);
    }

    /// <summary>Moves the fades on by <paramref name="seconds"/> of game time and keeps the music streams fed;
    /// called once a frame.</summary>
    public void Update(float seconds, bool musicMaySound = true)
    {
        if (!IsReady) return;
        deck.IsAway = !musicMaySound;
        deck.Advance(seconds);
        SyncPieces();
        foreach (var (music, _) in streams.Values) Raylib.UpdateMusicStream(music);
        foreach (var (music, _, loaded) in pieces.Values) if (loaded) Raylib.UpdateMusicStream(music);
        // A volume turned in the settings reaches the music that is already playing.
        foreach (var (source, clip) in playing)
            if (streams.TryGetValue(clip, out var s)) Raylib.SetMusicVolume(s.music, Math.Clamp(source.Volume, 0f, 1f));
        var musicVolume = Math.Clamp(musicSource?.Volume ?? 0f, 0f, 1f);
        foreach (var (voice, (music, _, loaded)) in pieces)
            if (loaded) Raylib.SetMusicVolume(music, musicVolume * voice.Volume * deck.Presence);
    }

    /// <summary>One stream per voice of the deck: new voices start, the ones faded out are let go.</summary>
    private void SyncPieces()
    {
        foreach (var voice in pieces.Keys.Where(v => !deck.Voices.Contains(v)).ToList())
        {
            var (music, pin, loaded) = pieces[voice];
            pieces.Remove(voice);
            if (!loaded) continue;
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            if (pin.IsAllocated) pin.Free();
        }
        foreach (var voice in deck.Voices)
        {
            if (pieces.ContainsKey(voice)) continue;
            var made = library.Made(voice.Piece, e => log.Warning($"audio: piece {voice.Piece + 1} could not be made ({e.Message}); it stays silent"));
            if (made == null || LoadPiece(voice.Piece, made) is not { } loaded)
            {
                pieces[voice] = default;
                continue;
            }
            var music = loaded.music;
            music.Looping = true;
            Raylib.SetMusicVolume(music, 0);
            Raylib.PlayMusicStream(music);
            pieces[voice] = (music, loaded.pin, true);
            log.Info($"music: piece {voice.Piece + 1} {(pieces.Count > 1 ? "crossfades in" : "fades in")}");
            // The next piece is made while this one plays, so the change between levels needn't wait.
            library.Prepare((voice.Piece + 1) % library.Count);
        }
    }

    /// <summary>A stream of the piece: from its file, which raylib reads as it plays; else from its bytes,
    /// pinned rather than copied. A file the sound library cannot open (a path its file calls cannot take) is
    /// read into memory once and played from there.</summary>
    private (Music music, GCHandle pin)? LoadPiece(int index, MadePiece made)
    {
        var wav = made.Wav;
        if (made.File is { } file)
        {
            var music = Raylib.LoadMusicStream(file);
            if (Raylib.IsMusicValid(music)) return (music, default);
            var read = FileGuard.Default.Read(file, MaxPieceBytes, followLinks: false);
            log.Warning($"audio: piece {index + 1} could not be streamed from {file}; it plays from memory");
            wav = read.Bytes;
        }
        if (wav == null) return null;
        var pin = GCHandle.Alloc(wav, GCHandleType.Pinned);
        var fromMemory = LoadMusic(pin.AddrOfPinnedObject(), wav.Length);
        if (Raylib.IsMusicValid(fromMemory)) return (fromMemory, pin);
        pin.Free();
        log.Warning($"audio: piece {index + 1} could not be played; it stays silent");
        return null;
    }

    /// <summary>Far above a piece's size (under 10 MB), far under what would hurt to read.</summary>
    private const long MaxPieceBytes = 64L << 20;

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
        if (!IsReady)
        {
            library.Dispose();
            return;
        }
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        foreach (var (music, data) in streams.Values)
        {
            Raylib.UnloadMusicStream(music);
            Marshal.FreeHGlobal(data);
        }
        deck.Stop();
        SyncPieces();
        // The streams are closed, so the files can go (Windows keeps an open file).
        library.Dispose();
        sounds.Clear();
        streams.Clear();
        Raylib.CloseAudioDevice();
        IsReady = false;
    }
}
