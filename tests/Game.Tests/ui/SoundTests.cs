/*
 * Checks when sound effects and music may start, and what happens to a sound already playing. The
 * silencing rule is tested as a plain function of the setting, scene name and log speed, then
 * again through a running battle. The other tests read the clip, the playing flag and the play
 * count from the NullAudioSource behind each player, so nothing has to be heard.
 */
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Sound;

namespace Ginsa.Game.Tests.Ui;

public class SoundTests
{
    /// <summary>
    /// Silence follows from either of two causes: a setting other than 1, or the fastest log speed
    /// while the scene is Battle. The Main row with 0.001 shows that the speed alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(1, "Battle", 0.001f, true)]    // the fastest battle log: silent
    [InlineData(1, "Battle", 0.5f, false)]
    [InlineData(1, "Main", 0.001f, false)]
    [InlineData(0, "Main", 0.5f, true)]
    [InlineData(2, "Main", 0.5f, true)]        // only 1 means on
    public void Effects_are_silenced_when_off_or_at_the_fastest_battle_speed(int seOn, string scene, float logSpeed, bool silent) =>
        Assert.Equal(silent, SoundEffects.Silenced(seOn, scene, logSpeed));

    [Fact]
    public void A_new_effect_cuts_off_the_one_still_playing()
    {
        using var g = UiGame.Home();
        var se = g.Get<SoundEffects>();
        se.Play("Sounds/open");
        se.Play("Sounds/close");
        var source = (NullAudioSource)se.Source;
        Assert.Equal(("Sounds/close", true), (source.Clip, source.IsPlaying));
        // The player and the shared state must hold the same source object, or code going through
        // the state would act on another one.
        Assert.Same(source, g.State.Se.Source);
    }

    [Fact]
    public void Asking_for_the_playing_track_does_not_restart_it()
    {
        // The home has already started the guild track, so the call below asks for what is playing
        // and the play count must not rise.
        using var g = UiGame.Home();
        var audio = g.Get<MusicPlayer>();
        var source = (NullAudioSource)audio.Source;
        int plays = source.PlayCount;
        audio.GuildBGM();
        Assert.Equal(plays, source.PlayCount);
        Assert.True(source.Loop);
    }

    [Fact]
    public void With_music_off_no_track_starts()
    {
        // A tutorial value of 999 marks the introduction as finished, so the game starts as an
        // ordinary home with only the music switched off.
        using var g = UiGame.Started(null, ("tutorial", 999), ("BgmOn", 0));
        Assert.False(g.Get<MusicPlayer>().Source.IsPlaying);
    }

    [Fact]
    public void The_battle_at_its_fastest_log_speed_plays_no_effect()
    {
        using var g = UiGame.Home();
        g.Engine.LoadScene("Battle");
        g.Step(2);
        g.State.Battle.LogSpeed = SoundEffects.FastestLogSpeed;
        var se = g.Get<SoundEffects>();
        // Counted from here because the source may have played effects earlier; at the fastest
        // speed the count stays, and at 0.5 the same effect raises it by exactly one.
        int before = ((NullAudioSource)se.Source).PlayCount;
        se.Play("Sounds/hit1");
        Assert.Equal(before, ((NullAudioSource)se.Source).PlayCount);
        g.State.Battle.LogSpeed = 0.5f;
        se.Play("Sounds/hit1");
        Assert.Equal(before + 1, ((NullAudioSource)se.Source).PlayCount);
    }
}
