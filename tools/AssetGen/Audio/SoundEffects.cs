/*
 * Builds the short effects as pairs of resource path and PCM samples. All describes each effect as
 * a handful of Tone events, made by Arpeggio (a run of notes), Blip (one pitched glide) or Hiss
 * (one noise sweep), or written out where vibrato or a special fade is needed. Render mixes the
 * events into a buffer of fixed length and converts it. Nothing is random, since the noise starts
 * from the same register value for each tone, so repeated calls give the same samples.
 */
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Audio;

/// Every short effect, built from a few chip-style tones.
public static class SoundEffects
{
    /// <summary>
    /// The length is not worked out from the tones: the mix does not wrap, so whatever runs past
    /// the given seconds is dropped. When changing an effect, compare it with the end of the last
    /// tone; the chime's third note starts at 0.24, rings 0.5 and ends at 0.74, inside 0.75.
    /// </summary>
    private static short[] Render(double seconds, params Tone[] tones)
    {
        var mix = new Mix(Mix.Samples(seconds));
        foreach (var t in tones) mix.Add(t);
        // The gain feeds a tanh curve, so overlapping tones are squeezed rather than wrapped
        // round: a lone tone of volume 0.45 peaks near 35% of full scale.
        return mix.ToPcm(0.9);
    }

    /// Notes one after another, each <paramref name="step"/> seconds, each ringing for <paramref name="hold"/>.
    private static Tone[] Arpeggio(double step, double hold, Wave wave, double volume, params string[] notes) =>
        notes.Select((n, i) => new Tone(i * step, hold, Notes.Hz(n), Notes.Hz(n), wave, volume, 0.25, Release: hold * 0.7)).ToArray();

    /// <summary>
    /// The fade takes the last 60% of the tone: a blip of 0.06 s holds its level until 0.024 s,
    /// then falls evenly to silence. The duty only shapes square waves.
    /// </summary>
    private static Tone Blip(double at, double dur, double from, double to, Wave w = Wave.Square, double vol = 0.45, double duty = 0.5) =>
        new(at, dur, from, to, w, vol, duty, Release: dur * 0.6);

    /// <summary>
    /// Here the frequencies are the rate at which the noise register steps, so a falling sweep
    /// makes the hiss duller. Both must be above zero, because the glide works on their ratio.
    /// </summary>
    private static Tone Hiss(double at, double dur, double from, double to, double vol = 0.4) =>
        new(at, dur, from, to, Wave.Noise, vol, Release: dur * 0.8);

    public static IReadOnlyList<(string Path, short[] Pcm)> All()
    {
        // Where a long last note follows an arpeggio, its start is the number of notes times the
        // step, so it lands on the beat: 3 * 0.07 = 0.21 for the level-up, 3 * 0.12 = 0.36 for the
        // victory. Change the step or the notes and that start must change too. The alarm's six
        // blips alternate between 740 and 520 Hz, the last ending at 0.95 s.
        var list = new List<(string, short[])>
        {
            (SeButton, Render(0.07, Blip(0, 0.06, 1320, 1500, duty: 0.25))),
            (SeCard, Render(0.22, Hiss(0, 0.12, 9000, 3000, 0.3), Blip(0.05, 0.14, 500, 1100, Wave.Triangle, 0.5))),
            (SeCoin, Render(0.18, Blip(0, 0.05, Notes.Hz("B5"), Notes.Hz("B5"), vol: 0.35, duty: 0.25), Blip(0.05, 0.12, Notes.Hz("E6"), Notes.Hz("E6"), vol: 0.35, duty: 0.25))),
            (SeGem, Render(0.2, Arpeggio(0.035, 0.1, Wave.Triangle, 0.5, "E6", "G#6", "B6", "E7"))),
            (SeChime, Render(0.75, Arpeggio(0.12, 0.5, Wave.Triangle, 0.55, "C6", "E6", "G6"))),
            (SeOpen, Render(0.16, Blip(0, 0.15, 300, 900, duty: 0.25, vol: 0.35))),
            (SeClose, Render(0.16, Blip(0, 0.15, 900, 300, duty: 0.25, vol: 0.35))),
            (SeError, Render(0.3, Blip(0, 0.11, 160, 150, vol: 0.4), Blip(0.14, 0.14, 160, 140, vol: 0.4))),
            (SeShareUp, Render(0.1, Blip(0, 0.09, 660, 990, duty: 0.25))),
            (SeShareDown, Render(0.1, Blip(0, 0.09, 990, 660, duty: 0.25))),
            (SeShareReset, Render(0.2, Arpeggio(0.05, 0.06, Wave.Square, 0.35, "G5", "E5", "C5"))),
            (SeFilter, Render(0.06, Hiss(0, 0.02, 8000, 8000, 0.3), Blip(0.01, 0.05, 1000, 1000, duty: 0.125, vol: 0.3))),
            (SeUnitChange, Render(0.2, Arpeggio(0.07, 0.1, Wave.Square, 0.35, "C5", "G5"))),
            (SeHome, Render(0.25, Arpeggio(0.08, 0.15, Wave.Triangle, 0.5, "G5", "C5"))),
            (SeInfo, Render(0.25, Arpeggio(0.05, 0.12, Wave.Triangle, 0.5, "C5", "E5", "A5"))),
            (SeCalendar, Render(0.25, Arpeggio(0.05, 0.12, Wave.Triangle, 0.5, "D5", "F#5", "A5"))),
            (SeMember, Render(0.25, Arpeggio(0.05, 0.12, Wave.Triangle, 0.5, "E5", "G5", "B5"))),
            (SeQuest, Render(0.25, Arpeggio(0.05, 0.12, Wave.Triangle, 0.5, "F5", "A5", "C6"))),
            (SeRetired, Render(0.3, Arpeggio(0.07, 0.14, Wave.Triangle, 0.5, "A5", "E5", "C5"))),
            (SeFlip, Render(0.35, Enumerable.Range(0, 6).Select(i => Hiss(i * 0.05, 0.03, 6000 - i * 600, 5000 - i * 600, 0.3)).ToArray())),
            (SeAlarm, Render(1.0, Enumerable.Range(0, 6).Select(i => Blip(i * 0.16, 0.15, i % 2 == 0 ? 740 : 520, i % 2 == 0 ? 740 : 520, vol: 0.3)).ToArray())),
            (SeLevelUp, Render(0.7, [.. Arpeggio(0.07, 0.12, Wave.Square, 0.3, "C5", "E5", "G5"), new Tone(0.21, 0.45, Notes.Hz("C6"), Notes.Hz("C6"), Wave.Square, 0.3, 0.25, Release: 0.3, Vibrato: 1)])),
            (SeHit1, Render(0.14, Hiss(0, 0.1, 4000, 800, 0.6), Blip(0, 0.08, 220, 80, Wave.Triangle, 0.7))),
            (SeHit2, Render(0.14, Hiss(0, 0.1, 6000, 1500, 0.55), Blip(0, 0.08, 300, 120, Wave.Triangle, 0.6))),
            (SeDefeat, Render(0.4, Blip(0, 0.32, 600, 90, duty: 0.5, vol: 0.35), Hiss(0.05, 0.3, 3000, 400, 0.35))),
            (SeFaint, Render(0.6, new Tone(0, 0.55, 420, 140, Wave.Triangle, 0.6, Release: 0.3, Vibrato: 2))),
            (SeEquip, Render(0.35, Blip(0, 0.08, 2000, 2000, duty: 0.125, vol: 0.3), Blip(0.08, 0.25, 2700, 2700, duty: 0.125, vol: 0.3))),
            (SeEnemyAttack, Render(0.2, Hiss(0, 0.16, 1500, 300, 0.6), Blip(0, 0.12, 140, 60, Wave.Square, 0.35))),
            (SeTaunt, Render(0.3, new Tone(0, 0.26, 300, 520, Wave.Square, 0.35, 0.25, Release: 0.1, Vibrato: 4))),
            (SeArrow, Render(0.25, Hiss(0, 0.18, 9000, 2500, 0.35), Blip(0.17, 0.05, 1800, 900, vol: 0.3))),
            (SeCountTick, Render(0.04, Blip(0, 0.03, 1800, 1800, duty: 0.25, vol: 0.25))),
            (SeCountEnd, Render(0.3, Blip(0, 0.28, Notes.Hz("A6"), Notes.Hz("A6"), Wave.Triangle, 0.5))),
            (SeVictory, Render(1.2, [.. Arpeggio(0.12, 0.11, Wave.Square, 0.3, "G4", "C5", "E5"), new Tone(0.36, 0.8, Notes.Hz("G5"), Notes.Hz("G5"), Wave.Square, 0.3, 0.25, Release: 0.4, Vibrato: 1), new Tone(0.36, 0.8, Notes.Hz("C4"), Notes.Hz("C4"), Wave.Triangle, 0.5, Release: 0.4)])),
            (SeLose, Render(1.2, [.. Arpeggio(0.22, 0.2, Wave.Triangle, 0.5, "E5", "D#5", "D5"), new Tone(0.66, 0.5, Notes.Hz("C#5"), Notes.Hz("C5"), Wave.Triangle, 0.5, Release: 0.3, Vibrato: 2)])),
            (SeSave, Render(0.25, Arpeggio(0.08, 0.12, Wave.Triangle, 0.45, "A5", "D6"))),
        };
        // Must hold at least as many notes as the loop's upper bound, since Take gives fewer
        // without complaint.
        string[] scale = ["C5", "D5", "E5", "G5", "A5"];
        // Star s plays the first s notes, so each one climbs higher than the last. The notes end
        // at 0.05 * s + 0.09, which leaves 0.11 s of silence at each length.
        for (var s = 1; s <= 5; s++)
            list.Add((SeStar(s), Render(0.2 + 0.05 * s, Arpeggio(0.05, 0.14, Wave.Triangle, 0.5, [.. scale.Take(s)]))));
        return list;
    }
}
