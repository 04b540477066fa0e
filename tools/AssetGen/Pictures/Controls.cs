/*
 * Paints the unit toggles, panel emblems, speed and pause buttons, switches, stars, facility tiles
 * and home menu signboards. Draw calls a painter per picture and adds the result to the
 * PictureSet; on/off pairs come from one painter with a flag, so both keep the same canvas size.
 * Speed, Pause and LogPause paint over the button that RoundWoodButton returns, and switched-off
 * toggles pass through Grey at the end. Painters share no state; they rely on strokes being laid
 * from back to front.
 */
using Ginsa.AssetGen.Drawing;
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Pictures;

/// Unit toggles and emblems, battle speed and pause buttons, settings switches and stars,
/// facility tiles and the home menu signboards.
public static class Controls
{
    public static void Draw(PictureSet set)
    {
        set.Add(UnitAttack, UnitToggle(Icons.Sword(), Palette.Red, Palette.RedLight, Palette.RedDark, on: true));
        set.Add(UnitDefense, UnitToggle(Icons.Shield(), Palette.Blue, Palette.BlueLight, Palette.BlueDark, on: true));
        set.Add(UnitAttackOff, UnitToggle(Icons.Sword(), Palette.Red, Palette.RedLight, Palette.RedDark, on: false));
        set.Add(UnitDefenseOff, UnitToggle(Icons.Shield(), Palette.Blue, Palette.BlueLight, Palette.BlueDark, on: false));
        set.Add(HeroPanelDefense, Emblem(Palette.Blue, Palette.BlueLight, Icons.Shield()));
        set.Add(HeroPanelAttack, Emblem(Palette.Red, Palette.RedLight, Icons.Sword()));
        set.Add(EnemyPanelEmblem, Emblem(Palette.PurpleDark, Palette.Purple, Icons.Skull()));

        for (var s = 1; s <= 4; s++) set.Add(SpeedButton(s), Speed(s));
        set.Add(PauseButtonRunning, Pause(paused: false));
        set.Add(PauseButtonPaused, Pause(paused: true));
        set.Add(LogPauseButton, LogPause());

        set.Add(SwitchOn, Switch(on: true));
        set.Add(SwitchOff, Switch(on: false));
        set.Add(SaveButtonAuto, SaveButton(auto: true));
        set.Add(SaveButtonManual, SaveButton(auto: false));
        set.Add(StarEmpty, StarPicture(filled: false));
        set.Add(StarFilled, StarPicture(filled: true));

        set.Add(FacilityHp, Tile(Icons.Heart(), Palette.Red));
        set.Add(FacilityAttack, Tile(Icons.Sword(), Palette.RedDark));
        set.Add(FacilityDefense, Tile(Icons.Shield(), Palette.Blue));
        set.Add(FacilityAgility, Tile(Icons.Boot(), Palette.Green));
        set.Add(FacilityMagic, Tile(Icons.Orb(), Palette.Purple));
        set.Add(FacilitySkill, Tile(Icons.Book(), Palette.GoldMid));
        set.Add(FacilityTower, Tile(Icons.Bow(), Palette.WoodDark));
        set.Add(FacilityWall, Tile(Icons.Brick(), Palette.StoneDark));

        set.Add(HomeMenuInfo, Signboard(Icons.Castle(), Palette.Blue));
        set.Add(HomeMenuMember, Signboard(Icons.People(), Palette.Red));
        set.Add(HomeMenuFacility, Signboard(Icons.Hammer(), Palette.GreenDark));
        set.Add(HomeMenuSetting, Signboard(Icons.Gear(), Palette.StoneDark));
        set.Add(HomeMenuCalendar, Signboard(Icons.Calendar(), Palette.GoldDark));
        set.Add(HomeMenuQuest, Signboard(Icons.Scroll(), Palette.Purple));
    }

    /// <summary>
    /// Recolours the canvas it is given, in place, and returns that same canvas for chaining.
    /// </summary>
    private static Canvas Grey(Canvas c)
    {
        c.Tint(p =>
        {
            // The weights add up to 100, so the division keeps the brightness within 0 to 255.
            // Scaling and lifting it then gives a slightly bluish grey: white becomes (224, 216,
            // 240) and black (20, 18, 24), so the byte casts cannot overflow. Alpha is kept, which
            // preserves the shape.
            var l = (byte)((p.R * 30 + p.G * 59 + p.B * 11) / 100);
            return new Color32((byte)(l * 0.8 + 20), (byte)(l * 0.78 + 18), (byte)(l * 0.85 + 24), p.A);
        });
        return c;
    }

    private static Canvas UnitToggle(Canvas icon, Color32 main, Color32 light, Color32 dark, bool on)
    {
        var c = new Canvas(40, 20);
        Frames.Draw(c, 0, 0, 40, 20, FrameStyle.Button(main, light, dark));
        c.Circle(10, 10, 8, dark);
        c.Circle(10, 9.5, 7, light.Lighter(0.5));
        c.Blit(icon, 2, 2);
        // Three pips on the right: a lit row for the active unit.
        for (var i = 0; i < 3; i++) c.Fill(22 + i * 5, 8, 3, 3, Palette.Gold);
        // Greying comes last so that frame, icon and pips fade together; the off picture is the on
        // picture recoloured.
        return on ? c : Grey(c);
    }

    private static Canvas Emblem(Color32 main, Color32 light, Canvas icon)
    {
        var c = new Canvas(32, 32);
        c.Polygon(Palette.Ink, (2, 2), (30, 2), (30, 18), (16, 31), (2, 18));
        // Each polygon lies inside the one before, and the uncovered edges form the ink and gold
        // rims.
        c.Polygon(Palette.GoldMid, (3, 3), (29, 3), (29, 18), (16, 29.5), (3, 18));
        c.Polygon(main, (5, 5), (27, 5), (27, 17), (16, 27), (5, 17));
        c.Fill(6, 6, 20, 2, light);
        c.Blit(icon, 8, 7);
        return c;
    }

    private static Canvas RoundWoodButton()
    {
        var c = new Canvas(32, 32);
        c.Circle(16, 16, 16, Palette.Ink);
        c.Circle(16, 16, 15, Palette.WoodDark);
        c.Circle(16, 15.5, 13.5, Palette.WoodLight);
        c.Circle(16, 16, 12, Palette.WoodPale);
        c.Circle(12, 11, 4, Palette.White.WithAlpha(90));
        return c;
    }

    private static Canvas Speed(int step)
    {
        var c = RoundWoodButton();
        // One chevron per speed step, white on the wood; the fastest turns red.
        var pitch = step == 4 ? 5 : 6;
        // The chevrons get their own layer so that Outline traces them and not the round button
        // beneath.
        var marks = new Canvas(32, 32);
        // Centres the row around x = 16. Step 3 with pitch 6 starts at 16 - 9 = 7 and places
        // chevrons at 7, 13 and 19; step 4 uses pitch 5, starts at 6 and ends with a tip at 26,
        // still within the pale disc.
        var x0 = 16 - (step * pitch) / 2;
        var fill = step == 4 ? Palette.Red : Palette.White;
        for (var i = 0; i < step; i++)
        {
            var x = x0 + i * pitch;
            marks.Polygon(fill, (x, 9), (x + 5, 16), (x, 23), (x + 2.5, 16));
        }
        marks.Outline(Palette.Ink);
        c.Blit(marks, 0, 0);
        return c;
    }

    private static Canvas Pause(bool paused)
    {
        var c = RoundWoodButton();
        // The paused picture shows a play triangle, the running one two bars. The gold disc has
        // the radius of the pale one and hides it together with the highlight.
        if (paused)
        {
            c.Circle(16, 16, 12, Palette.Gold);
            c.Polygon(Palette.Ink, (11, 8), (24, 16), (11, 24));
            c.Polygon(Palette.GreenDark, (12, 10), (22, 16), (12, 22));
        }
        else
        {
            c.Fill(10, 9, 5, 14, Palette.Ink);
            c.Fill(18, 9, 5, 14, Palette.Ink);
            c.Fill(11, 10, 3, 12, Palette.WoodDark);
            c.Fill(19, 10, 3, 12, Palette.WoodDark);
        }
        return c;
    }

    // Pause only, to read the log: the log's scroll with a pause badge, and no play state of its own.
    private static Canvas LogPause()
    {
        var c = RoundWoodButton();
        c.Blit(Icons.Scroll(), 5, 5);
        c.Circle(22, 22, 8, Palette.Ink);
        c.Circle(22, 22, 7, Palette.WoodDark);
        c.Fill(19, 18, 2, 8, Palette.White);
        c.Fill(23, 18, 2, 8, Palette.White);
        return c;
    }

    private static Canvas Switch(bool on)
    {
        var c = new Canvas(40, 20);
        var track = on ? Palette.Green : Palette.StoneDark;
        c.RoundBox(0, 2, 40, 16, 7, Palette.Ink);
        c.RoundBox(1, 3, 38, 14, 6, track);
        c.Fill(6, 4, 28, 2, track.Darker(0.25));
        // The knob's radius of 10 equals its distance from the nearer end, so it touches the
        // canvas edge at x = 0 when off and x = 40 when on.
        var kx = on ? 30 : 10;
        c.Circle(kx, 10, 10, Palette.Ink);
        c.Circle(kx, 10, 9, on ? Palette.Gold : Palette.StoneLight);
        c.Circle(kx - 2, 7, 3, Palette.White.WithAlpha(170));
        return c;
    }

    private static Canvas SaveButton(bool auto)
    {
        var c = new Canvas(40, 24);
        var style = auto ? FrameStyle.Button(Palette.Green, Palette.GreenLight, Palette.GreenDark)
            : FrameStyle.Button(Palette.WoodPale, Color32.Hex("f2d29a"), Palette.Wood);
        Frames.Draw(c, 0, 0, 40, 24, style);
        c.Blit(Icons.Floppy(), 4, 4);
        // The disk's square ends at x = 19, so the arrow starts right beside it; manual saving
        // gets a small tick instead, 6 by 5 pixels, stamped from text rows.
        if (auto) c.Blit(Icons.ArrowCircle(), 20, 5);
        else Sprite.Stamp(c, Keys.Art, 22, 8, "....kk", "...kk.", "k.kk..", "kkk...", ".k....");
        return c;
    }

    private static Canvas StarPicture(bool filled)
    {
        var c = new Canvas(20, 20);
        var star = Icons.Star();
        // Transparent pixels must pass through unchanged, or the whole square around the star
        // would turn stone-coloured. Ink is matched by exact colour and becomes StoneDark, while
        // the rest becomes the lighter stone, so an inked edge stays distinct.
        if (!filled) star.Tint(p => p.A == 0 ? p : p == Palette.Ink ? Palette.StoneDark : Palette.StoneLight.WithAlpha(220));
        c.Blit(star, 2, 2);
        return c;
    }

    private static Canvas Tile(Canvas icon, Color32 tint)
    {
        var c = new Canvas(24, 24);
        Frames.Draw(c, 0, 0, 24, 24, FrameStyle.Button(tint.Lighter(0.6), Palette.White, tint));
        c.Blit(icon, 4, 4);
        return c;
    }

    private static Canvas Signboard(Canvas icon, Color32 accent)
    {
        var c = new Canvas(72, 28);
        Frames.Draw(c, 0, 0, 72, 28, new FrameStyle(Palette.Wood, Palette.WoodLight, Palette.WoodDark,
            Palette.Parchment, Palette.ParchmentDark, 2, 3));
        c.Circle(14, 14, 11, Palette.Ink);
        c.Circle(14, 14, 10, accent);
        c.Circle(14, 13.5, 8.5, accent.Lighter(0.6));
        c.Blit(icon, 6, 6);
        // The rule starts right of the disc, which ends at x = 25, and leaves the parchment above
        // it plain.
        c.Fill(28, 22, 38, 1, Palette.ParchmentMid);
        return c;
    }
}
