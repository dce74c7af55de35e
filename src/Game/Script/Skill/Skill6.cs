namespace EmberQuest.Game;

/// <summary>The visual of the buff of button 6, behind the player.</summary>
public sealed class Skill6 : SkillObject
{
    public Skill6() : base(SkillSound.Once(s => s.PlaySkill6())) { }
}
