namespace EmberQuest.Engine;

/// <summary>One side's view of a contact between two colliders, delivered to the components of
/// <see cref="Self"/>'s object.</summary>
public readonly struct Contact
{
    public Contact(BoxCollider self, BoxCollider other, bool isTrigger)
    {
        Self = self;
        Other = other;
        IsTrigger = isTrigger;
    }

    /// <summary>The collider on the receiving object.</summary>
    public BoxCollider Self { get; }
    /// <summary>The collider touched.</summary>
    public BoxCollider Other { get; }
    /// <summary>True when either collider is a trigger (an overlap, no push).</summary>
    public bool IsTrigger { get; }
    public SceneObject OtherObject => Other.Object;
    public string OtherTag => Other.Object.Tag;
    public string OtherName => Other.Object.Name;
}
