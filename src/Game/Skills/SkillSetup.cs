using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Builds the skill manager's object "SkillManager" under the kept GameManager object,
/// with the nine skill templates, and the link that gives the player its level-up effects.
/// The object stays at the GameManager's place, so skills cast under it stay where they were cast.</summary>
public static class SkillSetup
{
    public const string ObjectName = "SkillManager";

    public static SkillManager Build(GameWorld world, SceneObject gameManagerObject)
    {
        var o = gameManagerObject.AddChild(new SceneObject(ObjectName));
        var templates = world.Templates;
        var manager = o.Add<SkillManager>(m =>
        {
            m.skill1 = templates.Find(SkillTemplates.SkillPath(1));
            m.skill2 = templates.Find(SkillTemplates.SkillPath(2));
            m.skill3 = templates.Find(SkillTemplates.SkillPath(3));
            m.skill4 = templates.Find(SkillTemplates.SkillPath(4));
            m.skill5 = templates.Find(SkillTemplates.SkillPath(5));
            m.skill6 = templates.Find(SkillTemplates.SkillPath(6));
            m.skill7 = templates.Find(SkillTemplates.SkillPath(7));
            m.skill8 = templates.Find(SkillTemplates.SkillPath(8));
            m.skill9 = templates.Find(SkillTemplates.SkillPath(9));
        });
        o.Add(new LevelUpEffectLink
        {
            levelUp = templates.Find(SkillTemplates.LevelUpPath),
            levelUp2 = templates.Find(SkillTemplates.LevelUp2Path),
        });
        return manager;
    }
}
