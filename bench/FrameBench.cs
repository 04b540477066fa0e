/*
 * Times one engine step plus the text layouts a drawn frame would ask for, over a synthetic scene
 * and without a window. Run makes a headless engine on a temporary folder and gives it Build as
 * the scene factory, so the tree is in place before timing starts. The measured delegate steps
 * that same scene over and over, so tweens, timers and changed texts carry over from frame to
 * frame.
 */
using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Bench;

/// <summary>One engine frame over a scene of 5,000 nodes: 100 tweens running, 50 text widgets laid out
/// (5 of them changing every frame, as counters do), a scrolled list of 200 rows, 20 behaviours with
/// a repeating call every 0.1 s (as the battle's tick loop), 200 delayed calls waiting, and the layout pass.</summary>
public static class FrameBench
{
    private sealed class Ticker : Behaviour
    {
        public int Frames, Ticks;
        /// <summary>
        /// At steps of 1/60 s the 0.1 s repeat falls due about every sixth frame, so most frames
        /// run Update without Tick.
        /// </summary>
        protected override void Awake() => InvokeRepeating(nameof(Tick), 0.1, 0.1);
        protected override void Update() => Frames++;
        public void Tick() => Ticks++;
    }

    public static void Run(string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;
        try
        {
            var engine = new GameEngine(new EngineServices
            {
                Resources = new FileResources(folder),
                Save = new SaveStore(Path.Combine(folder, "MyFile.es3")),
                Random = new GameRandom(1),
                Platform = new HeadlessPlatform(folder),
            })
            { SceneFactory = (e, name) => Build(new Scene(name, e)) };
            engine.LoadScene("Bench");
            var scene = engine.Scene!;
            var texts = scene.Root.GetInChildren<Text>().ToArray();
            int frame = 0;
            Measure.Time("frame step, 5,000 nodes", warmup: 300, runs: 3000, targetMs: 1.0, () =>
            {
                engine.Step(1 / 60.0);
                // What the window's draw asks of the engine each frame: the text layouts.
                for (int i = 0; i < 5; i++) texts[i].Value = "所持金 " + (frame * 7 + i) + " Ｇ";
                // Laid out after the step and the text changes, so this frame pays for the five
                // new strings. The stride of 7 exceeds the five offsets (0 to 4, then 7 to 11), so
                // no counter value ever repeats.
                foreach (var t in texts) t.Layout(engine.TextMeasurer);
                frame++;
            });
            Console.WriteLine($"  nodes {scene.Root.SelfAndDescendants().Count()}, tweens {scene.TweenCount}, texts {texts.Length}, " +
                $"delayed calls {scene.PendingTimerCount}, errors {engine.Errors.Count}");
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private static Scene Build(Scene scene)
    {
        var root = scene.Root;
        // Counts the root; it must follow every node added, because the panel loop fills up from
        // it.
        int count = 1;
        // A scrolled list of 200 rows of 4 nodes each.
        var view = root.AddChild(new Node("List") { Size = new Vector2(1200, 1600) });
        var content = view.AddChild(new Node("Content") { Size = new Vector2(1200, 100) });
        content.Add(new VerticalLayout { Spacing = 8 });
        view.Add(new ScrollView { Content = content });
        count += 2;
        for (int i = 0; i < 200; i++)
        {
            var row = content.AddChild(new Node($"Row_{i:0000}") { Size = new Vector2(1200, 120) });
            row.Add(new Image { Sprite = "UI/row" });
            row.Add(new Button());
            row.AddChild("Icon").Add(new Image { Sprite = "UI/icon" });
            row.AddChild("Label");
            row.AddChild("Value");
            count += 4;
        }
        // Panels of plain nodes up to 5,000.
        int panel = 0;
        // Starts from 803 (root, list, content and 800 row nodes). Each pass adds a panel and up
        // to 49 children, so 83 full panels reach 4,953 and the last takes 46 children.
        while (count < 5000)
        {
            var p = root.AddChild(new Node($"Panel_{panel++}") { LocalPosition = new Vector3(panel, -panel, 0) });
            count++;
            for (int i = 0; i < 49 && count < 5000; i++, count++)
                p.AddChild(new Node($"N{i}") { LocalPosition = new Vector3(i * 10, i * 5, 0) }).Add(new Image());
        }
        // Picks the panel children by their initial; the indexes below rely on there being over
        // 4,000.
        var nodes = root.SelfAndDescendants().Where(n => n.Name.StartsWith('N')).ToArray();
        for (int i = 0; i < 50; i++)
            nodes[i].Add(new Text { Value = i % 2 == 0 ? "冒険者ギルドへようこそ、マスター。今日の依頼を確認しましょう。" : "Lv." + i, FontSize = 40 })
                .Node.Size = new Vector2(600, 200);
        // Takes indexes 100 to 1,090, clear of the texts (0 to 49) and the tickers (3,000 to
        // 3,019).
        for (int i = 0; i < 100; i++)
        {
            var n = nodes[100 + i * 10];
            var tween = (i % 3) switch
            {
                0 => n.DoLocalMoveX(200, 0.7 + i * 0.01),
                1 => n.DoScale(1.2f, 0.5 + i * 0.01),
                _ => n.DoLocalRotate(new Vector3(0, 0, 90), 0.9),
            };
            // Endless loops keep the tweens running; the longest single pass is under 2 s, the
            // whole run about 55 s.
            tween.SetLoops(-1, yoyo: true).SetEase(Ease.InOutSine);
        }
        for (int i = 0; i < 20; i++) nodes[3000 + i].Add(new Ticker());
        for (int i = 0; i < 200; i++) scene.Delay(10_000 + i, () => { });
        return scene;
    }
}
