/*
 * Builds an engine on the headless platform in a temporary folder, loads its scene at once and
 * lets a test move time on by whole frames. Resources and the save share that folder, which
 * Dispose deletes, so a test must dispose its instance.
 */
using Ginsa.Engine;

namespace Ginsa.Game.Tests.Ui;

/// <summary>A bare headless engine with one empty scene, for components that need no game scene.</summary>
public sealed class UiEngine : IDisposable
{
    public UiEngine()
    {
        Folder = Directory.CreateTempSubdirectory("ginsa-ui-").FullName;
        Platform = new HeadlessPlatform(Folder);
        Engine = new GameEngine(new EngineServices
        {
            Resources = new FileResources(Folder),
            Save = new SaveStore(Path.Combine(Folder, "MyFile.es3")),
            Random = new GameRandom(1),
            Platform = Platform,
        })
        { SceneFactory = (e, name) => new Scene(name, e) };
        Engine.LoadSceneNow("Test");
    }

    public string Folder { get; }
    public HeadlessPlatform Platform { get; }
    public GameEngine Engine { get; }
    public Scene Scene => Engine.Scene!;

    public void Frames(int n)
    {
        // A frame is a sixtieth of a second, so 60 of them make one second.
        for (int i = 0; i < n; i++) Engine.Step(1.0 / 60);
    }

    public void Dispose()
    {
        // An IOException leaves the folder behind instead of failing a test that has passed; other
        // exceptions still come through.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
