/*
 * Turns each cue of the fight into motion, marks and short texts on figures laid out left and
 * right of the middle. Begin must run first, since it makes the labels and pops that later calls
 * use; the SidesJoined cue then builds the figures and the maps from fighter to figure. Each later
 * cue goes through Cue to Act, which picks a helper, starts motions timed on the battle clock and
 * returns a figure's name for the journal. Frame moves those motions on and removes what has run
 * out; Settle cuts them short. While the clock is resolving, passing effects are skipped but
 * lasting state is still set.
 */
using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>
/// The battle drawn as it is fought, in the node <c>BattleFieldOBJ</c> (the arrangement decides its place
/// and size): the unit's adventurers (<c>FieldHero_</c> + her index in the unit) against the army's soldiers
/// or ranks (<c>FieldSoldier_</c> + index), with the wall and the tower behind a defense. It acts out each
/// cue of the fight as the log writes it and reads the fight, never changes it. Its time is the battle's
/// clock, so pausing freezes it; its motions last at most a share of the pace's step, so at any speed it
/// shows what the log says when the log says it; a battle resolved at once leaves it in its final state.
/// A figure that falls or runs off stops being active at once; its remains play it out.
/// </summary>
public sealed class BattleField
{
    public const string NodeName = "BattleFieldOBJ";
    /// <summary>
    /// Horizontal reach of the field from its middle: the heroes take the negative side, the army
    /// the positive one.
    /// </summary>
    private const float Half = 620;

    private readonly Node _root;
    private readonly BattleFight _fight;
    private readonly BattleClock _clock;
    private readonly List<HeroFigure> _heroes = new();
    private readonly List<SoldierFigure> _ranks = new();
    private readonly Dictionary<Hero, int> _heroIndex = new();
    /// <summary>
    /// Many soldiers can share one rank, so this maps each soldier to the index of its figure in
    /// _ranks.
    /// </summary>
    private readonly Dictionary<Soldier, int> _rankOf = new();
    /// <summary>
    /// Who is stunned or poisoned now. A rank shows marks for several soldiers, so these sets make
    /// each soldier change its rank's mark once per affliction, however often the cue comes.
    /// </summary>
    private readonly HashSet<Soldier> _stunned = new(), _poisoned = new();
    /// <summary>
    /// Figures that only play out a fall or a flight, each with the battle time at which Frame
    /// destroys it.
    /// </summary>
    private readonly List<(FieldFigure Figure, double Until)> _remains = new();
    private readonly List<Seen> _seen = new();
    private FieldPops _pops = null!;
    private Node _labels = null!;
    /// <summary>
    /// Null in an attack, which has no wall or tower; hence the null checks wherever it is used.
    /// </summary>
    private FieldTown? _town;
    private Image _spell = null!;
    /// <summary>
    /// An End of negative infinity means that no spell colour is showing, and Frame then skips it.
    /// </summary>
    private (double Start, double End, Rgba Colour) _spellTime = (0, double.NegativeInfinity, Rgba.Clear);

    public BattleField(Scene scene, BattleFight fight, BattleClock clock)
    {
        _root = scene.Require(NodeName);
        _fight = fight;
        _clock = clock;
    }

    /// <summary>A cue the field acted out: on which figure, and after how many lines of the log.</summary>
    public readonly record struct Seen(Cue Cue, string Figure, long Line);

    /// <summary>Every cue the field has acted out since the sides joined, in order.</summary>
    public IReadOnlyList<Seen> Journal => _seen;

    public IReadOnlyList<HeroFigure> Heroes => _heroes;
    public IReadOnlyList<SoldierFigure> Ranks => _ranks;
    public FieldTown? Town => _town;
    public FieldPops Pops => _pops;

    /// <summary>The empty field before the sides join: the battle's background, and the town in a defense.</summary>
    public void Begin()
    {
        _root.DestroyChildren();
        if (_fight.Defense)
        {
            _town = new FieldTown(_root, -Half);
            // The wall's full strength is not asked for before the sides join, so its present HP
            // stands in as the maximum, at least 1 so that a wall at 0 shows as 0 of 1. Join shows
            // it again against WallMaxHp.
            _town.Show(_fight.State.Guild.WallHp, Math.Max(1, _fight.State.Guild.WallHp));
        }
        var spell = _root.AddChild("FieldSpell");
        spell.Size = new Vector2(Half - 20, 520);
        spell.LocalPosition = new Vector3(Half / 2 + 10, 0, 0);
        _spell = spell.Add(new Image { Sprite = ResourcePaths.Pixel, Color = Rgba.Clear, RaycastTarget = false });
        _pops = new FieldPops(_root);
        _labels = _root.AddChild("FieldLabels");
    }

    private double Now => _clock.Now;
    private bool Instant => _clock.Resolving;
    /// <summary>The pace's step: the shortest time between two lines of one action.</summary>
    private double Beat => Math.Max(0, _fight.State.Battle.LogSpeed);
    /// <summary>
    /// Half a step, at most 0.22 s: pace 0.5 gives 0.22, pace 0.1 gives 0.05. Zero while resolving,
    /// so a moved figure is due at its goal at once.
    /// </summary>
    private double Move => Instant ? 0 : Math.Min(0.22, Beat * 0.5);
    /// <summary>
    /// The lower bound keeps texts up long enough at fast paces, even past the next line: pace 0.1
    /// gives 0.2, raised to 0.3; pace 0.5 gives 1.0, cut to 0.9.
    /// </summary>
    private double Linger => Math.Clamp(Beat * 2, 0.3, 0.9);

    /// <summary>Whether the field is shown and acts (the frame benchmark compares the battle without it).</summary>
    public bool Shown
    {
        get => _root.Active;
        set => _root.Active = value;
    }

    public void Cue(FightCue cue)
    {
        // A hidden field drops its cues, the journal entry included. If it is hidden when
        // SidesJoined comes, no figures are built and later cues find none.
        if (!Shown) return;
        if (cue.Cue == Battle.Cue.SidesJoined) { Join(); return; }
        string figure = Act(cue);
        _seen.Add(new Seen(cue.Cue, figure, _fight.LinesLogged));
    }

    private void Join()
    {
        var heroes = _fight.Sides.Heroes;
        // Heroes are placed from near the middle outward. A defense stops at -480 instead of -600,
        // which leaves room for the town.
        float inner = -40, outer = _town is null ? -Half + 20 : -Half + 140;
        var heroSlots = FieldLayout.Slots(heroes.Count, inner, outer);
        for (int i = 0; i < heroes.Count; i++)
        {
            // Two indexes are at work: Roster finds the adventurer for her portrait, while i, her
            // place in the unit, names the figure.
            var portrait = _fight.State.Member.Adventurers[heroes[i].Roster].Portrait;
            _heroes.Add(new HeroFigure(_root, "FieldHero_" + i, portrait, heroSlots[i].Feet, heroSlots[i].Scale));
            _heroIndex[heroes[i]] = i;
        }
        var soldiers = _fight.Sides.Soldiers;
        int figures = FieldLayout.ArmyFigures(soldiers.Count);
        // RankOf must stay below ArmyFigures for the same army size, or the count below runs out
        // of the array.
        var counts = new int[figures];
        for (int k = 0; k < soldiers.Count; k++)
        {
            int rank = FieldLayout.RankOf(k, soldiers.Count);
            _rankOf[soldiers[k]] = rank;
            counts[rank]++;
        }
        var rankSlots = FieldLayout.Slots(figures, 40, Half - 70);
        for (int r = 0; r < figures; r++)
            _ranks.Add(new SoldierFigure(_root, "FieldSoldier_" + r, _fight.ArmyKind, counts[r], rankSlots[r].Feet, rankSlots[r].Scale, _labels));
        // Back rows first, so the front rows stand over them.
        var order = heroSlots.Select((s, i) => (Node: _heroes[i].Node, s.Row))
            .Concat(rankSlots.Select((s, r) => (Node: _ranks[r].Node, s.Row)))
            .OrderBy(f => FieldLayout.DrawRank(f.Row)).ToList();
        // Each node goes to the end in turn, so the last one in the order is drawn on top.
        foreach (var f in order) f.Node.SetAsLastSibling();
        _town?.Show(_fight.State.Guild.WallHp, _fight.WallMaxHp);
        // The texts over every picture: drawn together, they cost the frame one batch, not one per figure.
        _town?.ToFront();
        _labels.SetAsLastSibling();
    }

    /// <summary>
    /// Null for no fighter, for one of the other side and for one that did not join; callers take
    /// null as nothing to act on.
    /// </summary>
    private HeroFigure? HeroFigureOf(Fighter? f) => f is Hero h && _heroIndex.TryGetValue(h, out int i) ? _heroes[i] : null;
    private SoldierFigure? RankFigureOf(Fighter? f) => f is Soldier s && _rankOf.TryGetValue(s, out int r) ? _ranks[r] : null;
    private FieldFigure? FigureOf(Fighter? f) => (FieldFigure?)HeroFigureOf(f) ?? RankFigureOf(f);

    /// <summary>Acts the cue out; the name of the figure it happened to (or "" for the town).</summary>
    private string Act(FightCue c)
    {
        switch (c.Cue)
        {
            case Battle.Cue.HeroStrikes:
            case Battle.Cue.SoldierStrikes:
                return Strike(c);
            case Battle.Cue.HeroCasts:
                return Cast(c);
            case Battle.Cue.Afflicted:
                return Afflict(c, true);
            case Battle.Cue.AfflictionEnded:
                return Afflict(c, false);
            case Battle.Cue.Resisted:
                return Pop(c.Target, "無効", new Rgba(0.7f, 0.75f, 0.85f));
            case Battle.Cue.Stunned:
                FigureOf(c.Actor)?.Act(FieldPose.Hit, Now, Move);
                return Pop(c.Actor, "しびれ", new Rgba(1f, 0.9f, 0.3f));
            case Battle.Cue.Healed:
                return Pop(c.Target, "+" + N(c.Amount), new Rgba(0.5f, 1f, 0.5f));
            case Battle.Cue.HeroGuards:
                // This cue must carry a skill: the value is read before Icon looks for a figure,
                // so a null would throw even while resolving.
                return Icon(c.Target, ResourcePaths.SkillIcon((int)c.Skill!.Value));
            case Battle.Cue.Missed:
                EndStrike(c.Actor);
                return Pop(c.Target, "ミス", new Rgba(0.75f, 0.85f, 1f));
            case Battle.Cue.Hit:
                return Hit(c);
            case Battle.Cue.SoldierFalls:
            case Battle.Cue.SoldierLeaves:
                // The one who goes is the target when struck down, but the actor when leaving by
                // its own step. HeroFaints and HeroFlees below follow the same rule.
                return SoldierGone(c.Cue == Battle.Cue.SoldierFalls ? c.Target : c.Actor, c.Cue == Battle.Cue.SoldierFalls);
            case Battle.Cue.HeroFaints:
            case Battle.Cue.HeroFlees:
                return HeroGone(c.Cue == Battle.Cue.HeroFaints ? c.Target : c.Actor, c.Cue == Battle.Cue.HeroFaints);
            case Battle.Cue.TowerShoots:
                // The shot takes 0.8 of a step, at most 0.35 s: 0.08 s at pace 0.1, 0.35 s at pace
                // 0.5.
                if (RankFigureOf(c.Target) is { } aim && !Instant) _town?.Shoot(Above(aim, 50), Now, Math.Min(0.35, Beat * 0.8));
                return RankFigureOf(c.Target)?.Node.Name ?? "";
            case Battle.Cue.WallHit:
                // Shown even while resolving, so that the wall's state is right at the end; only
                // the shake and the number are left out.
                _town?.Show(_fight.State.Guild.WallHp, _fight.WallMaxHp);
                if (_town is not null && !Instant)
                {
                    _town.Shake(Now, Math.Min(0.35, Beat * 0.8));
                    _pops.Text("-" + N(c.Amount), new Rgba(1f, 0.55f, 0.45f), _town.Face, Now, Linger);
                }
                return "FieldWall";
            case Battle.Cue.WallFalls:
                _town?.Fall();
                return "FieldWall";
            case Battle.Cue.ArmyWithdraws:
                // Ranks without soldiers are already inactive and must not run. The others take
                // 1.6 s of battle time at any pace, or none while resolving.
                foreach (var rank in _ranks.Where(r => r.Node.Active))
                {
                    rank.HideCount();
                    rank.Flip(true);
                    rank.Act(FieldPose.Flee, Now, double.PositiveInfinity);
                    rank.MoveTo(rank.Home + new Vector2(260, 0), Now, Instant ? 0 : 1.6);
                    rank.FadeTo(0, Now, Instant ? 0 : 1.6);
                }
                return "";
        }
        // A cue without a case changes nothing on the field, yet Cue still records it with an
        // empty name.
        return "";
    }

    private string Strike(FightCue c)
    {
        var actor = FigureOf(c.Actor);
        if (actor is null) return "";
        // Toward the one struck, or the wall.
        Vector2 toward = FigureOf(c.Target)?.Home ?? _town?.Face ?? actor.Home;
        var dir = toward - actor.Home;
        // Two fifths of the way, at most 80: a target 150 away gives a step of 60, one 300 away a
        // step of 80.
        float reach = Math.Min(80, dir.Length() * 0.4f);
        // Normalizing a zero vector gives NaN. With no target figure and no town the direction is
        // zero, so the striker stays at home.
        var to = dir.LengthSquared() > 0 ? actor.Home + Vector2.Normalize(dir) * reach : actor.Home;
        actor.MoveTo(to, Now, Move);
        // The pose is given time to last until the outcome is logged, 0.97 s at pace 0.5;
        // EndStrike shortens it when the hit or miss comes.
        actor.Act(FieldPose.Strike, Now, Move + Beat * 1.5, Move);
        // An Amount of 1 on this cue marks the army's special attack, whose name is shown over the
        // striker.
        if (c.Cue == Battle.Cue.SoldierStrikes && c.Amount == 1 && !Instant)
            _pops.Text(_fight.Tables.SpecialName(_fight.ArmyKind).Trim(), new Rgba(1f, 0.7f, 0.3f), Above(actor, 40), Now, Linger);
        return actor.Node.Name;
    }

    /// <summary>The striker's blow landed or missed: it steps back.</summary>
    private void EndStrike(Fighter? striker)
    {
        // Starts the pose again with only Move left, 0.22 s at pace 0.5. The check on the pose
        // keeps a figure that has since taken another one from being put back into a strike.
        if (FigureOf(striker) is { Pose: FieldPose.Strike } f) f.Act(FieldPose.Strike, Now, Move, Move);
    }

    private string Cast(FightCue c)
    {
        var hero = HeroFigureOf(c.Actor);
        if (hero is null) return "";
        var skill = c.Skill ?? Skill.Heal;
        hero.Act(FieldPose.Cast, Now, Move + Beat, Move);
        if (!Instant) _pops.Icon(ResourcePaths.SkillIcon((int)skill), Above(hero, 70), Now, Linger);
        // Set while resolving too, because the mark lasts beyond the cast; Afflict takes it off
        // when the taunt ends.
        if (skill == Skill.Taunt) hero.Mark.Active = true;
        // The spells fall on the whole army.
        if (skill is Skill.Stun or Skill.Poison && !Instant)
            _spellTime = (Now, Now + Math.Min(0.5, Beat * 1.5), skill == Skill.Stun ? new Rgba(1f, 0.95f, 0.4f, 0.35f) : new Rgba(0.7f, 0.35f, 0.9f, 0.35f));
        return hero.Node.Name;
    }

    private string Afflict(FightCue c, bool on)
    {
        // A taunt sits on the hero herself, not on a soldier, so it has one mark to switch and
        // needs no set.
        if (c.Skill == Skill.Taunt)
        {
            if (HeroFigureOf(c.Target) is { } taunter) taunter.Mark.Active = on;
            return HeroFigureOf(c.Target)?.Node.Name ?? "";
        }
        if (c.Target is not Soldier s || RankFigureOf(s) is not { } rank) return "";
        bool stun = c.Skill == Skill.Stun;
        var set = stun ? _stunned : _poisoned;
        // Add and Remove return true only when the set changed. Two poison cues in a row for one
        // soldier therefore reach the rank's mark once, and an ending for a soldier who is not in
        // the set does nothing.
        if (on ? set.Add(s) : set.Remove(s)) rank.Mark(stun, on);
        if (on) Pop(s, stun ? "スタン" : "毒", stun ? new Rgba(1f, 0.9f, 0.3f) : new Rgba(0.85f, 0.55f, 1f));
        return rank.Node.Name;
    }

    private string Hit(FightCue c)
    {
        var target = FigureOf(c.Target);
        if (target is null) return "";
        EndStrike(c.Actor);
        if (!Instant)
        {
            target.Act(FieldPose.Hit, Now, Math.Min(0.3, Beat * 0.8));
            target.Flinch(Now, Math.Min(0.3, Beat * 0.8));
        }
        bool poison = c.Skill == Skill.Poison;
        var colour = poison ? new Rgba(0.85f, 0.55f, 1f) : target is HeroFigure ? new Rgba(1f, 0.5f, 0.45f) : Rgba.White;
        Pop(c.Target, N(c.Amount), colour);
        return target.Node.Name;
    }

    private string SoldierGone(Fighter? f, bool fell)
    {
        if (f is not Soldier s || RankFigureOf(s) is not { } rank) return "";
        // The soldier's own marks come off the rank before it loses him, or the rank would go on
        // showing an affliction nobody in it has. Removing him from the sets also makes a later
        // end cue for him harmless.
        if (_stunned.Remove(s)) rank.Mark(true, false);
        if (_poisoned.Remove(s)) rank.Mark(false, false);
        rank.Lose();
        // A figure standing for several soldiers stays until the last of them is gone.
        if (rank.Soldiers <= 0) rank.Node.Active = false;
        if (!Instant)
        {
            // Placed where the rank is now, not at its home, so a soldier who goes while the rank
            // is moving drops out at that spot.
            var remains = new SoldierFigure(_root, "FallenSoldier", _fight.ArmyKind, 1, new Vector2(rank.Node.LocalPosition.X, rank.Node.LocalPosition.Y), rank.Scale);
            // Directly after its rank among the siblings, so it is drawn just over that rank but
            // under the rows in front.
            remains.Node.SetSiblingIndex(rank.Node.SiblingIndex + 1);
            double fade = Math.Clamp(Beat * 2, 0.25, 0.9);
            if (fell) remains.Act(FieldPose.Down, Now, double.PositiveInfinity);
            else
            {
                remains.Flip(true);
                remains.Act(FieldPose.Flee, Now, double.PositiveInfinity);
                remains.MoveTo(remains.Home + new Vector2(200, 0), Now, fade);
            }
            remains.FadeTo(0, Now, fade);
            _remains.Add((remains, Now + fade));
        }
        return rank.Node.Name;
    }

    private string HeroGone(Fighter? f, bool fainted)
    {
        if (f is not Hero h || HeroFigureOf(h) is not { } hero) return "";
        int i = _heroIndex[h];
        // Only the node is switched off. She stays in _heroes and in the index, so later cues
        // still find her name and the indexes of the others hold.
        hero.Node.Active = false;
        var portrait = _fight.State.Member.Adventurers[h.Roster].Portrait;
        if (fainted)
        {
            // Made even while resolving, since a fainted hero belongs to the final picture. She is
            // not added to _remains, so neither Frame nor Settle removes her.
            var kneeling = hero.Remains(_root, "KneelingHero_" + i, portrait);
            kneeling.Kneeling = true;
            kneeling.Act(FieldPose.Down, Now, double.PositiveInfinity);
            kneeling.FadeTo(0.8f, Now, 0);
        }
        else if (!Instant)
        {
            var runner = hero.Remains(_root, "FleeingHero_" + i, portrait);
            // Three steps within 0.3 to 1.4 s: pace 0.1 gives 0.3, pace 0.5 gives 1.5, cut to 1.4.
            double run = Math.Clamp(Beat * 3, 0.3, 1.4);
            runner.Flip(true);
            runner.Act(FieldPose.Flee, Now, double.PositiveInfinity);
            runner.MoveTo(new Vector2(-Half + 60, runner.Home.Y), Now, run);
            runner.FadeTo(0, Now, run);
            _remains.Add((runner, Now + run));
        }
        return hero.Node.Name;
    }

    private string Pop(Fighter? over, string text, Rgba colour)
    {
        var figure = FigureOf(over);
        if (figure is null) return "";
        // Only the text depends on resolving; the name is returned either way, so the journal
        // reads the same.
        if (!Instant) _pops.Text(text, colour, Above(figure, 60), Now, Linger);
        return figure.Node.Name;
    }

    private string Icon(Fighter? over, string picture)
    {
        var figure = FigureOf(over);
        if (figure is null) return "";
        if (!Instant) _pops.Icon(picture, Above(figure, 80), Now, Linger);
        return figure.Node.Name;
    }

    /// <summary>
    /// Measured from the home place, so a text does not follow a figure's lunge. A figure 100 high
    /// at scale 0.5 with an extra of 60 gets its text 50 + 60 - 40 = 70 above its home.
    /// </summary>
    private static Vector2 Above(FieldFigure f, float extra) => f.Home + new Vector2(0, f.Node.Size.Y * f.Scale + extra - 40);

    private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every frame: the field at the battle's time.</summary>
    public void Frame()
    {
        if (!Shown) return;
        double now = Now;
        foreach (var h in _heroes) if (h.Animating) h.Frame(now);
        foreach (var r in _ranks) if (r.Animating) r.Frame(now);
        // Backwards, because RemoveAt shifts the later entries down and a forward loop would skip
        // one.
        for (int k = _remains.Count - 1; k >= 0; k--)
        {
            var (figure, until) = _remains[k];
            figure.Frame(now);
            if (now >= until)
            {
                figure.Node.Destroy();
                _remains.RemoveAt(k);
            }
        }
        _pops.Frame(now);
        _town?.Frame(now);
        if (_spellTime.End > double.NegativeInfinity)
        {
            // Progress from 0 to 1. The small floor avoids a division by zero when the pace, and
            // with it the flash, has no length.
            double t = Math.Clamp((now - _spellTime.Start) / Math.Max(1e-6, _spellTime.End - _spellTime.Start), 0, 1);
            // Half a sine wave: clear at the start, the colour's full alpha of 0.35 midway, clear
            // again at the end.
            _spell.Color = _spellTime.Colour.WithAlpha(_spellTime.Colour.A * (float)Math.Sin(Math.PI * t));
            if (t >= 1) { _spellTime.End = double.NegativeInfinity; _spell.Color = Rgba.Clear; }
        }
    }

    /// <summary>Ends every motion at once: the field as it stands when the battle is over.</summary>
    public void Settle()
    {
        foreach (var h in _heroes) h.Settle();
        foreach (var r in _ranks) r.Settle();
        // Remains are destroyed rather than settled, as their end state is to be gone.
        foreach (var (figure, _) in _remains) figure.Node.Destroy();
        _remains.Clear();
        _pops.Clear();
    }
}
