namespace Ginsa.Game.Shell;

/// <summary>The help overlay as the screens below it ask it: which topic its button opens.</summary>
public interface IHelpTopic
{
    /// <summary>Makes <paramref name="topic"/> the page the help button opens.</summary>
    void SetTopic(string topic);
}
