/*
 * Runs each painter in turn over one new set, whose item order follows these calls and which
 * throws if a path is added twice.
 */
using Ginsa.AssetGen.Drawing;

namespace Ginsa.AssetGen.Pictures;

public static class AllPictures
{
    public static PictureSet Draw()
    {
        var set = new PictureSet();
        Interface.Draw(set);
        Cards.Draw(set);
        Calendar.Draw(set);
        Skills.Draw(set);
        Controls.Draw(set);
        Portraits.Draw(set);
        Figures.Draw(set);
        Backgrounds.Draw(set);
        Field.Draw(set);
        FieldArmy.Draw(set);
        Adverts.Draw(set);
        IconSet.Draw(set);
        return set;
    }
}
