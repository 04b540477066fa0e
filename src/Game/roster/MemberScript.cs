using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>
/// The roster controller (one in "Main", one in "Battle"). This file holds its save keys; the member screen
/// is MemberScript.Screen.cs, the work others ask of the roster MemberScript.Work.cs.
/// </summary>
public sealed partial class MemberScript : GameScript
{
    private MemberState S => State.Member;

    protected override void Update() => RebuildListIfAsked();

    // ----- save keys -----

    /// <summary>The whole roster, saved and loaded by the scene's store.</summary>
    public SaveParticipant Saved => RosterSave.Roster(S);

    public void save() => Saved.Save(Store);

    public void ItemSave() => RosterSave.Items(S).Save(Store);

    public void load(List<string> problems) => Saved.Load(Store, problems);

    public void load() => load(new List<string>());
}
