using Ginsa.AssetGen;
using Ginsa.AssetGen.Drawing;
using Ginsa.AssetGen.Pictures;

// Regenerates every picture and sound under resources/ from code.
//   dotnet run --project tools/AssetGen                    write all pictures and sounds
//   dotnet run --project tools/AssetGen -- --sheet out.png also render a contact sheet of every picture
//   dotnet run --project tools/AssetGen -- --pictures-only skip the (slower) audio
//   dotnet run --project tools/AssetGen -- --preview Card/ 3 out.png   a closer look at some pictures
string? sheet = null;
(string Prefix, int Scale, string File)? preview = null;
var picturesOnly = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--sheet" when i + 1 < args.Length: sheet = args[++i]; break;
        case "--pictures-only": picturesOnly = true; break;
        case "--preview" when i + 3 < args.Length:
            preview = (args[i + 1], int.Parse(args[i + 2], System.Globalization.CultureInfo.InvariantCulture), args[i + 3]);
            i += 3;
            break;
        default:
            Console.Error.WriteLine($"unknown argument: {args[i]}");
            return 2;
    }
}

var resources = RepositoryRoot.Resources();
var pictures = AllPictures.Draw();
foreach (var (path, picture) in pictures.Items)
    PngWriter.Save(picture, Path.Combine(resources, Ginsa.Game.Shell.ResourcePaths.PictureFile(path)));
Console.WriteLine($"{pictures.Items.Count} pictures written");
AppIconFiles.Write(RepositoryRoot.Repository());

if (!picturesOnly)
{
    var sounds = Ginsa.AssetGen.Audio.AllSounds.Write(resources);
    Console.WriteLine($"{sounds} sounds written");
}

if (sheet is not null)
{
    PngWriter.Save(ContactSheet.Render(pictures), Path.GetFullPath(sheet));
    Console.WriteLine($"contact sheet: {sheet}");
}
if (preview is { } p)
    PngWriter.Save(ContactSheet.Preview(pictures, p.Prefix, p.Scale), Path.GetFullPath(p.File));
return 0;
