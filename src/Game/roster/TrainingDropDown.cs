using System.Globalization;
using Ginsa.Engine;

namespace Ginsa.Game.Roster;

/// <summary>The training menu of a member card. The dropdown's node is named after the adventurer's index;
/// a change stores the chosen menu (0..5) as that adventurer's training.</summary>
public sealed class TrainingDropDown : Component
{
    private MemberState? _staff;

    public static TrainingDropDown AttachTo(Node dropdownNode, MemberState staff)
    {
        var script = dropdownNode.Get<TrainingDropDown>() ?? dropdownNode.Add(new TrainingDropDown());
        script._staff = staff;
        dropdownNode.Require<Dropdown>().OnValueChanged = _ => script.TrainingDropdown();
        return script;
    }

    public void TrainingDropdown()
    {
        if (_staff is null) return;
        int i = int.Parse(Node.Name, CultureInfo.InvariantCulture);
        _staff.Adventurers[i].Training = Node.Require<Dropdown>().Value;
    }

    public override Component Clone()
    {
        var c = (TrainingDropDown)base.Clone();
        c._staff = null;
        return c;
    }
}
