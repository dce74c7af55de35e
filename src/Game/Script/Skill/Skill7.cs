namespace EmberQuest.Game;

/// <summary>The upgraded strike of button 1 from level 55. It plays the clip of <c>PlaySkill8</c>, and the whirlwind the clip of <c>PlaySkill7</c>.</summary>
public sealed class Skill7 : SkillObject
{
    public Skill7() : base(new SkillSound(s => s.PlaySkill8(), 4, 0.1f)) { }
}
