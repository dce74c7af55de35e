namespace EmberQuest.Game;

/// <summary>The falling strike of button 5, dropped from above the player.</summary>
public sealed class Skill5 : SkillObject
{
    public Skill5() : base(SkillSound.Once(s => s.PlaySkill5())) { }
}
