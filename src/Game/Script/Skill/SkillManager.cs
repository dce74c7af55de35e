using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: casting, cooldowns and the buff (filled in with the skills work).
public sealed class SkillManager : Singleton<SkillManager>
{
    public bool dontMove;
    public void Skill1() { }
    public void Skill2() { }
    public void Skill3() { }
    public void Skill4() { }
    public void Skill5() { }
    public void Skill6() { }
    public void Skill7() { }
    public void Skill8() { }
}
