using System.Reflection;

namespace Ginsa.Game.Shell;

/// <summary>The game's version, set once for every project of the build.</summary>
public static class GameVersion
{
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
