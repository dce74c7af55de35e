namespace EmberQuest.Game;

/// <summary>The double slash of button 1 below level 55.</summary>
public sealed class Skill1 : SkillObject
{
    public Skill1() : base(new SkillSound(s => s.PlaySlash3(), 2, 0.2f)) { }
}
