namespace EmberQuest.Game;

/// <summary>The whirlwind of button 8 round the player.</summary>
public sealed class Skill8 : SkillObject
{
    public Skill8() : base(new SkillSound(s => s.PlaySkill7(), 4, 0.1f)) { }
}
