/*
 * Pins down the skill stages, icons, names and numbers at their boundaries. The enum's numbers
 * index the names and are stored in saves, so renumbering a skill would give it another's name and
 * values.
 */
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Roster;

public class SkillsTests
{
    /// <summary>
    /// At the default threshold 500 is still Hidden, 501 is Budding, 1000 Mastered and 1200 Expert.
    /// Spearhead is number 7, hence skill_07; before mastery it shows skill_00.
    /// </summary>
    [Theory]
    [InlineData(500, SkillStage.Hidden, null)]
    [InlineData(501, SkillStage.Budding, "Skil/skill_00")]
    [InlineData(999, SkillStage.Budding, "Skil/skill_00")]
    [InlineData(1000, SkillStage.Mastered, "Skil/skill_07")]
    [InlineData(1199, SkillStage.Mastered, "Skil/skill_07")]
    [InlineData(1200, SkillStage.Expert, "Skil/skill_07s")]
    public void Stages_and_icons_follow_the_value(int value, SkillStage stage, string? icon)
    {
        Assert.Equal(stage, Skills.Stage(value, Skills.SkillOverDefault));
        Assert.Equal(icon, Skills.IconPath(Skill.Spearhead, value, Skills.SkillOverDefault));
    }

    [Theory]
    [InlineData(1, "ヒール")]
    [InlineData(5, "土俵際")]
    [InlineData(9, "リーダーシップ")]
    [InlineData(12, "カウンター")]
    public void Names_are_numbered_from_one(int k, string name) => Assert.Equal(name, Skills.Name((Skill)k));

    [Theory]
    [InlineData(Skill.Heal, 1, "ヒール")]
    [InlineData(Skill.LastStand, 5, "土俵際")]
    [InlineData(Skill.Spearhead, 7, "切込隊長")]
    [InlineData(Skill.Counter, 12, "カウンター")]
    public void The_skill_enum_keeps_the_numbers_of_the_table_and_the_save_file(Skill skill, int number, string name)
    {
        Assert.Equal(number, (int)skill);
        Assert.Equal(name, Skills.Name(skill));
        // Fails when a skill is added to the enum without raising Skills.Count, or the reverse.
        Assert.Equal(Skills.Count, Enum.GetValues<Skill>().Length);
    }
}
