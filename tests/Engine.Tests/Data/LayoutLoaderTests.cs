/*
 * Checks how FileResources turns JSON layouts into node trees, and what its errors say about a
 * layout it refuses. Each test puts its files under a temporary root with Write and loads them by
 * the same path, without the .json ending. xUnit builds a new instance for each test and theory
 * case, so layouts do not carry over from one to the next, and Dispose deletes the root
 * afterwards.
 */
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

public sealed class LayoutLoaderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ginsa-layout-").FullName;
    private readonly FileResources _res;

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists by the time _res is
    /// given it.
    /// </summary>
    public LayoutLoaderTests() => _res = new FileResources(_root);

    public void Dispose()
    {
        // A file still in use must not fail a test that has passed, so an IOException is dropped;
        // other exceptions still come through.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    private void Write(string path, string json)
    {
        // Prefabs/Row becomes Prefabs/Row.json under the root. An existing file is overwritten,
        // which lets a test replace a broken layout.
        var file = Path.Combine(_root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    [Fact]
    public void A_layout_builds_nodes_components_and_template_copies()
    {
        Write("Prefabs/Row", """{"name":"Row","size":[400,80],"image":{"sprite":"UI/row","color":"#112233"},"text":{"value":"x","size":30}}""");
        Write("Scenes/Main", """
            {"name":"Main","children":[
              {"name":"List","size":[400,300],"scroll":{"wheel":80},"children":[
                {"name":"Content","layout":{"spacing":4},"children":[
                  {"template":"Prefabs/Row","name":"Row_0","text":{"value":"最初"}},
                  {"template":"Prefabs/Row","active":false}
                ]}
              ]},
              {"name":"Go","rot":90,"scale":[2,3],"button":{"interactable":false}}
            ]}
            """);
        var root = _res.LoadTemplate("Scenes/Main");
        var row0 = root.Require("List/Content/Row_0");
        // The copy overrides only the text's value, so the size of 30 must still come from the
        // template.
        Assert.Equal(("最初", 30f), (row0.Require<Text>().Value, row0.Require<Text>().FontSize));
        // The override has to change the template's Text, not add a second one beside it.
        Assert.Single(row0.Components.OfType<Text>());
        Assert.Equal(("UI/row", Rgba.FromHex("#112233")), (row0.Require<Image>().Sprite, row0.Require<Image>().Color));
        // The second copy gives no name of its own and keeps the template's, Row.
        Assert.False(root.Require("List/Content/Row").Active);
        // The JSON names no content for the scroll; the loader links the child node itself.
        Assert.Same(root.Require("List/Content"), root.Require<ScrollView>("List").Content);
        var go = root.Require("Go");
        Assert.Equal((90f, 2f, 3f), (go.LocalRotation.Z, go.LocalScale.X, go.LocalScale.Y));
        Assert.False(go.Require<Button>().Interactable);
        Assert.NotSame(root, _res.LoadTemplate("Scenes/Main"));
    }

    [Theory]
    [InlineData("Scenes/A", """{"name":"A","children":[{"template":"Prefabs/Gone"}]}""", new[] { "Scenes/A.json", "Prefabs/Gone", "missing template" })]
    [InlineData("Scenes/A", "{\"name\":\"A\",\n\"children\":[\n{\"name\":\"B\",,}\n]}", new[] { "Scenes/A.json", "line 3" })]
    [InlineData("Scenes/A", """{"name":"A","children":[{"name":"B","colour":"#fff"}]}""", new[] { "Scenes/A.json", "node \"A/B\"", "unknown property \"colour\"" })]
    [InlineData("Scenes/A", """{"name":"A","children":[{"name":"B","text":{"colour":"#fff"}}]}""", new[] { "node \"A/B\"", "\"colour\" in \"text\"" })]
    [InlineData("Scenes/A", """{"name":"A","children":[{"name":"B","active":"yes"}]}""", new[] { "node \"A/B\"" })]
    [InlineData("Scenes/A", """{"name":"A","children":[{"name":"B","scroll":{}}]}""", new[] { "node \"A/B\"", "scroll content" })]
    [InlineData("Scenes/A", """{"name":"A","children":[{"size":[1,2]}]}""", new[] { "under \"A\"", "no name" })]
    [InlineData("Scenes/A", """{"name":"A","children":[{"name":"B","dropdown":{"options":["x"],"value":3}}]}""", new[] { "node \"A/B\"", "value 3" })]
    [InlineData("Scenes/Loop", """{"name":"L","children":[{"template":"Scenes/Loop"}]}""", new[] { "includes itself", "Scenes/Loop → Scenes/Loop" })]
    public void A_bad_layout_is_refused_with_the_file_and_the_line_or_node(string path, string json, string[] mentions)
    {
        Write(path, json);
        var e = Assert.Throws<ResourceException>(() => _res.LoadTemplate(path));
        foreach (var m in mentions) Assert.Contains(m, e.Message);
    }

    [Fact]
    public void A_missing_layout_names_its_path()
    {
        var e = Assert.Throws<ResourceException>(() => _res.LoadTemplate("Prefabs/Nothing"));
        Assert.Contains("Prefabs/Nothing", e.Message);
    }

    [Fact]
    public void A_template_fixed_after_a_failure_loads()
    {
        Write("Prefabs/T", "{");
        Assert.Throws<ResourceException>(() => _res.LoadTemplate("Prefabs/T"));
        Write("Prefabs/T", """{"name":"T"}""");
        // The failed load may leave nothing behind, neither a remembered error nor an open entry
        // in the check for templates that include themselves, or this second load would throw too.
        Assert.Equal("T", _res.LoadTemplate("Prefabs/T").Name);
    }

    [Fact]
    public void A_resource_path_may_not_leave_the_resource_folder()
    {
        Assert.Throws<ResourceException>(() => _res.LoadText("../secret"));
    }
}
