namespace EmberQuest.Bench.Physics;

/// <summary>A physics scene built from a <see cref="PhysicsLayout"/> that can be stepped.</summary>
public interface IPhysicsScene
{
    string Name { get; }
    /// <summary>Contact reports delivered since the scene settled.</summary>
    ContactCount Contacts { get; }
    /// <summary>One fixed step of 0.02 s, with the monsters' walking set before it.</summary>
    void Step();
}

/// <summary>A counter shared by the contact listeners of one scene.</summary>
public sealed class ContactCount
{
    public long Count;
}
