using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The parts of one skill button that the skill manager and the desktop action bar show, handed
/// over by whoever builds the button, so that nothing depends on the order of its children:
/// the cooldown image (its fill runs from 0 to 1; on the buff button it shows the buff's
/// progress), the lock cover, and on button 1 the cooldown image of its level-55 skill and the
/// badge shown while its first skill is open.
/// </summary>
public sealed class SkillButtonParts : Component
{
    public UiImage? cooldownImage;
    public SceneObject? lockCover;
    public UiImage? upgradedCooldownImage;
    public SceneObject? badge;

    /// <summary>The lock cover is shown: the player's level has not reached the button yet.</summary>
    public bool Locked => lockCover is { ActiveSelf: true };

    /// <summary>Button 1's level-55 cooldown image is shown in place of its first one.</summary>
    public bool Upgraded => upgradedCooldownImage is { Object.ActiveSelf: true };
}
