using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

/// <summary>The sound-effect player of a scene: plays a clip while sound effects are switched on.</summary>
public sealed partial class SeScript : GameScript, ISoundEffects
{
    public void Se(string clip)
    {
        PlayEffect(clip);
    }
}
