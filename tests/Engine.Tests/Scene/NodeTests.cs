/*
 * Checks how nodes are looked up, cloned and attached in the scene tree. Lookups run against one
 * small tree with a repeated name, comparing the full path of the node found, so a match in the
 * wrong branch fails. The other tests cover the text of lookup errors, the independence of clones
 * and the refusal of cycles.
 */
using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

public class NodeTests
{
    /// <summary>
    /// Two nodes are called Label, so a search by that name alone shows the order: the one under
    /// Home comes first.
    /// </summary>
    private static Node Tree()
    {
        var root = new Node("Main");
        var home = root.AddChild("Home");
        home.AddChild("Panel").AddChild("Label");
        root.AddChild("Other").AddChild("Label");
        return root;
    }

    [Theory]
    [InlineData("Label", "Main/Home/Panel/Label")]       // by name, depth first
    [InlineData("Other/Label", "Main/Other/Label")]      // a path from a node found by name
    [InlineData("/Main/Home/Panel", "Main/Home/Panel")]  // from the root
    [InlineData("/Panel/Label", "Main/Home/Panel/Label")]
    [InlineData("Home/Label", null)]                     // a path is followed exactly
    [InlineData("Nope", null)]
    public void Nodes_are_found_by_name_or_path(string query, string? expected)
    {
        var root = Tree();
        Assert.Equal(expected, root.Find(query)?.Path);
        // From any node, a leading "/" searches the whole tree.
        Assert.Equal(expected, root.Require("Other/Label").Find("/" + query.TrimStart('/'))?.Path);
    }

    [Fact]
    public void A_missing_node_is_named_in_the_error()
    {
        var e = Assert.Throws<MissingNodeException>(() => Tree().Require("Home/Gone"));
        Assert.Contains("Home/Gone", e.Message);
        var t = Assert.Throws<MissingNodeException>(() => Tree().Require<Text>("Home"));
        Assert.Contains("Main/Home", t.Message);
        Assert.Contains("Text", t.Message);
    }

    [Fact]
    public void A_clone_is_a_deep_detached_copy_whose_references_point_inside_it()
    {
        var list = new Node("List") { LocalPosition = new Vector3(1, 2, 3) };
        var content = list.AddChild("Content");
        list.Add(new ScrollView { Content = content });
        content.AddChild("Row").Add(new Text { Value = "a" });
        var copy = list.Clone();
        Assert.Null(copy.Parent);
        Assert.Equal(list.LocalPosition, copy.LocalPosition);
        // The copied ScrollView must point to the copied Content. Pointing to the old one would
        // make the clone scroll another list.
        Assert.Same(copy.Require("Content"), copy.Require<ScrollView>().Content);
        copy.Require<Text>("Row").Value = "b";
        Assert.Equal("a", list.Require<Text>("Row").Value);
    }

    [Fact]
    public void A_node_cannot_become_its_own_ancestor()
    {
        var root = Tree();
        // Home is Panel's parent, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => root.Require("Panel").AddChild(root.Require("Home")));
    }
}
