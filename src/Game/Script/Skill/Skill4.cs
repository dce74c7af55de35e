namespace EmberQuest.Game;

/// <summary>The rising cut of button 4, tilted to the facing.</summary>
public sealed class Skill4 : SkillObject
{
    public Skill4() : base(SkillSound.Once(s => s.PlaySlash4())) { }
}
