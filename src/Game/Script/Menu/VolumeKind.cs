namespace EmberQuest.Game;

/// <summary>Which of the two volumes a slider sets.</summary>
public enum VolumeKind
{
    Music,
    Effects,
}
