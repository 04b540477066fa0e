/*
 * Checks looping music, one-shot effects and refused clips against a real sound device object.
 * xUnit builds a new instance for each test case, so each gets its own folder, log and device.
 * Effects return nothing to inspect, so the tests judge them by what the log holds.
 */
using Ginsa.Desktop.Audio;
using Ginsa.Desktop.Host;
using Ginsa.Engine;

namespace Ginsa.Desktop.Tests;

/// <summary>The sound backend on OpenAL's silent device (./test selects it with ALSOFT_DRIVERS=null).</summary>
public sealed class AudioTests : IDisposable
{
    private readonly string _folder = TempFolders.New("ginsa-audio-test-");
    private readonly DiagnosticLog _log;
    private readonly IAudio _audio;

    public AudioTests()
    {
        _log = new DiagnosticLog(_folder, verbose: false);
        _audio = SoundDevice.Open(GameSession.ResourceRoot, _log);
        // Stops here if Open returned another IAudio implementation, since the tests would then
        // not exercise this backend.
        Assert.True(_audio is MonoGameAudio, "no sound device: run ./test, which uses OpenAL's silent device");
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Reads the file again on every use, so an assertion sees what was logged up to that moment.
    /// </summary>
    private string Log => File.ReadAllText(_log.FilePath);

    [Fact]
    public void MusicLoopsUntilStoppedAndEffectsPlay()
    {
        var music = _audio.CreateSource();
        music.Clip = "guild"; // a bare name is looked for in Sounds/, then in Music/
        music.Loop = true;
        music.Volume = 0;
        music.Play();
        Assert.True(music.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);
        _audio.PlayOneShot("Sounds/card", 0);
        Assert.DoesNotContain("audio: no clip", Log);
    }

    /// <summary>
    /// The first clip is missing, the second climbs out of the resource folder with "..". Both must
    /// end in a log entry, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Sounds/no_such_clip", "audio: no clip")]
    [InlineData("../Fonts/ipaexg", "leaves the resource folder")]
    public void AClipThatCannotBePlayedPlaysNothing(string clip, string logged)
    {
        var source = _audio.CreateSource();
        source.Clip = clip;
        source.Play();
        _audio.PlayOneShot(clip);
        Assert.False(source.IsPlaying);
        Assert.Contains(logged, Log);
    }
}
