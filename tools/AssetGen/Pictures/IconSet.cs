/*
 * Adds the small icons to the PictureSet by running through a table that pairs a resource path
 * with the function that draws it. The functions come from Icons, except Recruit, which is built
 * here from the People icon. A new icon needs one more pair in the table.
 */
using Ginsa.AssetGen.Drawing;
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Pictures;

/// The small icons the layouts put beside labels and on menu entries.
public static class IconSet
{
    public static void Draw(PictureSet set)
    {
        (string Path, Func<Canvas> Icon)[] table =
        [
            (IconHp, Icons.Heart), (IconAttack, Icons.Sword), (IconDefense, Icons.Shield), (IconAgility, Icons.Boot),
            (IconMagic, Icons.Orb), (IconMembers, Icons.People), (IconRecruit, Recruit), (IconLookAhead, Icons.Eye),
            (IconSkillPractice, Icons.Book), (IconCalendarReset, Icons.Hourglass), (IconAdvert, Icons.Screen),
            (IconMail, Icons.Envelope), (IconWeb, Icons.Globe), (IconShare, Icons.Shout), (IconStore, Icons.Cart),
            (IconMusic, Icons.Note), (IconSound, Icons.Speaker), (IconSave, Icons.Floppy), (IconTower, Icons.Bow),
            (IconWall, Icons.Brick), (IconQuest, Icons.Scroll), (IconFame, Icons.Star), (IconTown, Icons.Castle),
        ];
        foreach (var (path, icon) in table) set.Add(path, icon());
    }

    private static Canvas Recruit()
    {
        var c = Icons.People();
        // The ink bars go first; the thinner green ones lie over them and leave some ink showing,
        // which sets the plus sign off from the people.
        c.Fill(10, 9, 6, 2, Palette.Ink);
        c.Fill(12, 7, 2, 6, Palette.Ink);
        c.Fill(11, 10, 4, 1, Palette.GreenLight);
        c.Fill(13, 8, 1, 4, Palette.GreenLight);
        return c;
    }
}
