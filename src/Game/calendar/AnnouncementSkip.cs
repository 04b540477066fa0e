using Ginsa.Engine;
using Ginsa.Game.Battle;

namespace Ginsa.Game.Calendar;

/// <summary>The battle announcement's cover: an invisible layer over the whole home screen that takes a
/// click, or the resolve key, as "go to the battle now". It also keeps the home screen's buttons from
/// being pressed while the scene is about to change.</summary>
public sealed class AnnouncementSkip : Behaviour
{
    public const string NodeName = "BattleSkipOBJ";

    private Action _skip = () => { };

    public static Node Cover(Node root, Action skip)
    {
        var node = root.Find(NodeName) ?? root.AddChild(NodeName);
        node.Size = GameEngine.CanvasSize;
        node.LocalPosition = System.Numerics.Vector3.Zero;
        node.Active = true;
        node.SetAsLastSibling();
        var button = node.Get<Button>() ?? node.Add(new Button { Tooltip = "クリックか R キーで戦闘へ" });
        button.RemoveAllListeners();
        button.AddListener(skip);
        var behaviour = node.Get<AnnouncementSkip>() ?? node.Add(new AnnouncementSkip());
        behaviour._skip = skip;
        return node;
    }

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(BattleScript.ResolveKey)) _skip();
    }
}
