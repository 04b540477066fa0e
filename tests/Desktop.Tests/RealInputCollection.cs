namespace Ginsa.Desktop.Tests;

/// <summary>Tests that send real pointer and key events through the X server. Every window test shares one
/// screen, so a click aimed at one window can land on another test's window opened on top of it: these run
/// alone, after the window tests that may run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealInputCollection
{
    public const string Name = "Real input";
}
