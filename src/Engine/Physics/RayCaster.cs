/*
 * Each cast turns the direction into a unit vector, so every ray parameter is a distance in world
 * units. Colliders kept outside the grid are tested first, then those of each cell crossed,
 * resting and moving alike; Test narrows one running best hit through Enters. A single stamp
 * covers the whole cast, so a box listed in several cells is tested once. The candidate list is
 * reused between casts, so two casts must not overlap on one instance.
 */
using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>Finds the nearest collider along a ray by walking the grid cells the ray crosses, in
/// order, and stopping once no later cell can hold anything nearer.</summary>
internal sealed class RayCaster
{
    readonly PhysicsWorld _physics;
    readonly List<BoxCollider> _seen = new();

    public RayCaster(PhysicsWorld physics) => _physics = physics;

    public RayHit? Cast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(distance) || distance < 0f) return null;
        float length = direction.Length();
        // Written as a negated comparison so that a NaN length is rejected along with zero.
        if (!(length > 0f) || !float.IsFinite(length)) return null;
        var dir = direction / length;

        // Starting the best distance at the ray's reach makes Test discard anything farther
        // without a separate check.
        var best = new Best(distance);
        long stamp = _physics.NextStamp();
        _seen.Clear();
        _physics.RestingIndex.CollectOversized(stamp, _seen);
        _physics.MovingIndex.CollectOversized(stamp, _seen);
        Test(origin, dir, layerMask, ref best);

        const float cell = SpatialHash.CellSize;
        int cx = SpatialHash.CellOf(origin.X), cy = SpatialHash.CellOf(origin.Y);
        int stepX = dir.X > 0f ? 1 : dir.X < 0f ? -1 : 0;
        int stepY = dir.Y > 0f ? 1 : dir.Y < 0f ? -1 : 0;
        // Ray distance to the next vertical cell border. With cells 2 wide, origin.X = 3 lies in
        // cell 1: going right at dir.X = 1 the border is 4, going left at -1 it is 2, and both
        // give 1.
        float nextX = stepX == 0 ? float.PositiveInfinity : ((cx + (stepX > 0 ? 1 : 0)) * cell - origin.X) / dir.X;
        float nextY = stepY == 0 ? float.PositiveInfinity : ((cy + (stepY > 0 ? 1 : 0)) * cell - origin.Y) / dir.Y;
        float deltaX = stepX == 0 ? float.PositiveInfinity : cell / MathF.Abs(dir.X);
        float deltaY = stepY == 0 ? float.PositiveInfinity : cell / MathF.Abs(dir.Y);
        // Upper bound on cells visited: a ray of 10 along x gets 10 / 2 + 4 = 9. The cap keeps an
        // enormous distance from overflowing the cast to int.
        int limit = (int)MathF.Min((MathF.Abs(dir.X) + MathF.Abs(dir.Y)) * distance / cell + 4f, 1_000_000f);

        for (int guard = 0; guard < limit; guard++)
        {
            _seen.Clear();
            _physics.RestingIndex.QueryCell(cx, cy, stamp, _seen);
            _physics.MovingIndex.QueryCell(cx, cy, stamp, _seen);
            Test(origin, dir, layerMask, ref best);

            float leave = MathF.Min(nextX, nextY);
            // Whatever the ray meets before leaving this cell is listed in a cell seen by now.
            if (best.Collider != null && best.Distance <= leave) break;
            if (leave > distance) break;
            if (nextX < nextY) { cx += stepX; nextX += deltaX; }
            else { cy += stepY; nextY += deltaY; }
        }

        if (best.Collider == null) return null;
        return new RayHit(best.Collider, origin + dir * best.Distance, best.Distance, best.Normal);
    }

    struct Best
    {
        public BoxCollider? Collider;
        public float Distance;
        public Vector2 Normal;

        public Best(float distance)
        {
            Collider = null;
            Distance = distance;
            Normal = Vector2.Zero;
        }
    }

    void Test(Vector2 origin, Vector2 dir, int layerMask, ref Best best)
    {
        for (int i = 0; i < _seen.Count; i++)
        {
            var c = _seen[i];
            if (!c.TakesPart || !LayerTable.InMask(c.LayerIndex, layerMask)) continue;
            if (!Enters(c.Box, origin, dir, out float t, out var normal)) continue;
            // Equality with no collider yet admits a hit at exactly the full reach; after that the
            // lower Id wins, whatever order candidates arrive in.
            bool nearer = t < best.Distance || (t == best.Distance && (best.Collider == null || c.Id < best.Collider.Id));
            if (!nearer) continue;
            best.Collider = c;
            best.Distance = t;
            best.Normal = normal;
        }
    }

    /// <summary>Where the ray first meets the box (0 when it starts inside), by the slab method.</summary>
    static bool Enters(in Aabb box, Vector2 o, Vector2 d, out float t, out Vector2 normal)
    {
        t = 0f;
        normal = Vector2.Zero;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        Vector2 enterNormal = Vector2.Zero;

        // A ray parallel to this axis would divide by zero; it can only hit if it already runs
        // between the two faces, edges included.
        if (d.X == 0f)
        {
            if (o.X < box.MinX || o.X > box.MaxX) return false;
        }
        else
        {
            float t1 = (box.MinX - o.X) / d.X, t2 = (box.MaxX - o.X) / d.X;
            var n1 = new Vector2(-1f, 0f);
            if (t1 > t2) { (t1, t2) = (t2, t1); n1 = new Vector2(1f, 0f); }
            if (t1 > enter) { enter = t1; enterNormal = n1; }
            exit = MathF.Min(exit, t2);
        }
        if (d.Y == 0f)
        {
            if (o.Y < box.MinY || o.Y > box.MaxY) return false;
        }
        else
        {
            float t1 = (box.MinY - o.Y) / d.Y, t2 = (box.MaxY - o.Y) / d.Y;
            var n1 = new Vector2(0f, -1f);
            if (t1 > t2) { (t1, t2) = (t2, t1); n1 = new Vector2(0f, 1f); }
            // Strictly greater, so a ray entering exactly at a corner keeps the x face's normal.
            if (t1 > enter) { enter = t1; enterNormal = n1; }
            exit = MathF.Min(exit, t2);
        }
        // Misses when one axis is left before the other is entered, or when the box lies wholly
        // behind the origin.
        if (enter > exit || exit < 0f) return false;
        if (enter <= 0f) return true;
        t = enter;
        normal = enterNormal;
        return true;
    }
}
