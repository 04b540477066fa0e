namespace Ginsa.Game.Shell;

/// <summary>Marks a group of class-wide game state with the controller that owns it, so that tools can
/// address a field by its code name ("CalenderScript.Day").</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StateOfAttribute(string owner) : Attribute
{
    public string Owner { get; } = owner;
}
