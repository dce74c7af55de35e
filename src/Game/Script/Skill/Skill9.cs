namespace EmberQuest.Game;

/// <summary>The blast of button 7 round the player.</summary>
public sealed class Skill9 : SkillObject
{
    public Skill9() : base(SkillSound.Once(s => s.PlaySkill9())) { }
}
