/*
 * Renders all effects and loops in memory first, then saves each as a WAV under the given folder.
 */
namespace Ginsa.AssetGen.Audio;

public static class AllSounds
{
    public static int Write(string resources)
    {
        var all = SoundEffects.All().Concat(Music.All()).ToList();
        foreach (var (path, pcm) in all)
            WavWriter.Save(pcm, Path.Combine(resources, Ginsa.Game.Shell.ResourcePaths.SoundFile(path)));
        return all.Count;
    }
}
