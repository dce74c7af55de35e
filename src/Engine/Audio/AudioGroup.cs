namespace EmberQuest.Engine;

/// <summary>The volume group a source plays through; each group has its own master volume on
/// the <see cref="AudioMixer"/>.</summary>
public enum AudioGroup
{
    Music,
    Effects,
}
