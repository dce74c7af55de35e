namespace EmberQuest.Game;

/// <summary>The multi-slash of button 3, carried with the player.</summary>
public sealed class Skill3 : SkillObject
{
    public Skill3() : base(new SkillSound(s => s.PlaySlash3(), 4, 0.1f)) { }
}
