namespace EmberQuest.Engine;

/// <summary>
/// Finds the pairs of colliders touching now. Only colliders of moving bodies ask: each looks
/// at the resting colliders and at the moving colliders created after it near its box, so
/// resting colliders cost nothing here and no pair is found twice. A pair counts when the two
/// layers collide, the colliders belong to different bodies, and the boxes overlap (triggers)
/// or come within <see cref="ContactSkin"/> of each other (two solids, so that a box resting on
/// a platform keeps its contact).
/// </summary>
internal sealed class PairFinder
{
    /// <summary>Gap up to which two solids still count as touching, in world units.</summary>
    public const float ContactSkin = 0.01f;

    readonly PhysicsWorld _physics;
    readonly List<BoxCollider> _nearby = new(ReadyCandidates);
    /// <summary>Room for this many candidates of one collider before the list must grow.</summary>
    const int ReadyCandidates = 256;

    public PairFinder(PhysicsWorld physics) => _physics = physics;

    public void Find(PairBuffer into)
    {
        into.Clear();
        var moving = _physics.MovingColliders;
        for (int i = 0; i < moving.Count; i++)
        {
            var m = moving[i];
            if (!m.TakesPart) continue;
            var box = m.Box;
            if (!box.IsFinite) continue;

            int layer = m.LayerIndex;
            // Only colliders on layers this one touches are gathered at all.
            uint meets = _physics.Layers.TouchesOf(layer);
            if (meets == 0) continue;
            _nearby.Clear();
            long stamp = _physics.NextStamp();
            m.QueryMark = stamp;
            var area = box.Grown(ContactSkin);
            _physics.RestingIndex.Query(area, stamp, _nearby, meets);
            int restingCount = _nearby.Count;
            _physics.MovingIndex.Query(area, stamp, _nearby, meets);

            for (int k = 0; k < _nearby.Count; k++)
            {
                var o = _nearby[k];
                if (!o.TakesPart) continue;
                if (k >= restingCount && (o.Id < m.Id || o.Body == m.Body)) continue;
                bool solid = !m.IsTrigger && !o.IsTrigger;
                if (!box.Touches(o.Box, solid ? ContactSkin : 0f)) continue;
                into.Add(m, o);
            }
        }
        into.Sort();
    }
}
