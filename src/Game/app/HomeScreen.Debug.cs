using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.App;

public sealed partial class HomeScreen
{
    /// <summary>Developer operation: fifty recruits as the plain recruit gets them, and every skill counts as
    /// mastered from value 1. Saves nothing; no control of the game calls it.</summary>
    public void Debug()
    {
        for (int i = 0; i < 50; i++) Members.AddMember(1);
        State.Member.SkillOver = 1;
    }
}
