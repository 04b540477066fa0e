using Ginsa.Desktop.Host;
using Ginsa.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Ginsa.Desktop.Audio;

/// <summary>Chooses the audio backend: MonoGame's when a sound device opens, silence otherwise.</summary>
public static class SoundDevice
{
    public const string SilentNote = "audio: no sound device, playing silently";

    public static IAudio Open(string resourceRoot, DiagnosticLog log)
    {
        try
        {
            // The first sound effect opens the device; on failure every later one would throw too.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            log.Write("audio: sound device opened");
            return new MonoGameAudio(resourceRoot, log.Write);
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            log.Write($"{SilentNote} ({e.GetType().Name}: {e.Message})");
            return new NullAudio();
        }
    }
}
