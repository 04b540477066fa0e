/*
 * Gives engine tests a fresh GameEngine whose resources, save file and platform share one folder,
 * deleted on Dispose; the seed makes random numbers repeatable, and time moves only when a test
 * steps the engine.
 */
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

/// <summary>A headless engine over a temporary data folder, with one empty scene loaded.</summary>
public sealed class EngineFixture : IDisposable
{
    public EngineFixture(int seed = 1)
    {
        Folder = Directory.CreateTempSubdirectory("ginsa-test-").FullName;
        Platform = new HeadlessPlatform(Folder);
        Engine = new GameEngine(new EngineServices
        {
            Resources = new FileResources(Folder),
            Save = new SaveStore(Path.Combine(Folder, "MyFile.es3")),
            Random = new GameRandom(seed),
            Platform = Platform,
        })
        {
            // A scene is built for whatever name is asked, so tests can load one without a layout
            // file.
            SceneFactory = (e, name) => new Scene(name, e),
        };
        Engine.LoadSceneNow("Test");
    }

    public string Folder { get; }
    public HeadlessPlatform Platform { get; }
    public GameEngine Engine { get; }
    public Scene Scene => Engine.Scene!;

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
