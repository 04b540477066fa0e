using Ginsa.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Ginsa.Desktop.Audio;

/// <summary>Sound effects and music from WAV files. A clip "X/Y" is resources/X/Y.wav; a bare name is
/// looked for in Sounds/ and then in Music/. A missing or unreadable clip plays nothing (logged once).</summary>
public sealed class MonoGameAudio(string resourceRoot, Action<string> log) : IAudio
{
    private readonly Dictionary<string, SoundEffect?> _clips = new(StringComparer.Ordinal);

    public IAudioSource CreateSource() => new MonoGameAudioSource(this);

    public void PlayOneShot(string clip, float volume = 1f) => Clip(clip)?.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);

    internal SoundEffect? Clip(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_clips.TryGetValue(name, out var cached)) return cached;
        SoundEffect? effect = null;
        if (Path.IsPathRooted(name) || name.Split('/', '\\').Contains(".."))
        {
            log($"audio: clip \"{name}\" leaves the resource folder");
            return _clips[name] = null;
        }
        var file = Candidates(name).Select(c => Path.Combine(resourceRoot, c + ".wav")).FirstOrDefault(File.Exists);
        if (file is null) log($"audio: no clip \"{name}\"");
        else
        {
            try
            {
                using var s = File.OpenRead(file);
                effect = SoundEffect.FromStream(s);
            }
            catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException or InvalidOperationException or FormatException)
            {
                log($"audio: cannot read \"{file}\": {e.Message}");
            }
        }
        return _clips[name] = effect;
    }

    private static IEnumerable<string> Candidates(string name) =>
        name.Contains('/') ? [name] : ["Sounds/" + name, "Music/" + name];
}

/// <summary>One player: the clip is loaded when played, looping is fixed at the start of each play.</summary>
public sealed class MonoGameAudioSource(MonoGameAudio audio) : IAudioSource
{
    private SoundEffectInstance? _instance;
    private float _volume = 1f;

    public string? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_instance is not null) _instance.Volume = _volume;
        }
    }

    public bool IsPlaying => _instance?.State == SoundState.Playing;

    public void Play()
    {
        Stop();
        var effect = audio.Clip(Clip);
        if (effect is null) return;
        _instance = effect.CreateInstance();
        _instance.IsLooped = Loop; // must be set before Play
        _instance.Volume = _volume;
        _instance.Play();
    }

    public void Stop()
    {
        if (_instance is null) return;
        _instance.Stop();
        _instance.Dispose();
        _instance = null;
    }
}
