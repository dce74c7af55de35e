using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// Moves the bodies of one step. A dynamic body takes gravity and its locks into its velocity,
/// then moves along x and then along y, each move cut short at the first solid resting collider
/// in its way (the blocked part of the velocity is dropped); overlaps that were there before the
/// move, such as those left by code that set the position directly, are then pushed out along
/// the shorter way. Afterwards dynamic bodies whose solids overlap each other are pushed apart.
/// </summary>
internal sealed class BodyMover
{
    /// <summary>Overlap, in world units, that is left alone rather than pushed out, so that
    /// rounding never turns a box resting on a floor into a wall for its sideways motion.</summary>
    public const float ResolveSlop = 0.001f;

    readonly PhysicsWorld _physics;
    readonly List<BoxCollider> _obstacles = new(ReadyObstacles);
    /// <summary>Room for this many obstacles of one body before the list must grow.</summary>
    const int ReadyObstacles = 64;
    BoxCollider[] _solids = new BoxCollider[4];
    Aabb[] _boxes = new Aabb[4];

    public BodyMover(PhysicsWorld physics) => _physics = physics;

    public void Move(RigidBody body, float dt)
    {
        var obj = body.Object;
        Vector2 v = body.Velocity;
        body.IsSupported = false;

        if (body.Kind == BodyKind.Kinematic)
        {
            if (body.Lock == BodyLock.Full) { body.Velocity = Vector2.Zero; return; }
            if (body.Lock == BodyLock.HeightAndRotation) v.Y = 0f;
            body.Velocity = v;
            Shift(obj, v.X * dt, v.Y * dt);
            return;
        }

        switch (body.Lock)
        {
            case BodyLock.Full:
                body.Velocity = Vector2.Zero;
                return;
            case BodyLock.HeightAndRotation:
                v.Y = 0f;
                break;
            default:
                v += _physics.Gravity * (body.GravityScale * dt);
                break;
        }
        bool yFree = body.Lock == BodyLock.RotationOnly;
        float dx = v.X * dt, dy = yFree ? v.Y * dt : 0f;

        int n = GatherSolids(body);
        if (n == 0 || !GatherObstacles(n, dx, dy))
        {
            body.Velocity = v;
            Shift(obj, dx, dy);
            return;
        }

        bool supported = false;
        if (dx != 0f && SweepX(n, ref dx)) v.X = 0f;
        if (dy != 0f)
        {
            bool falling = dy < 0f;
            if (SweepY(n, dx, ref dy))
            {
                v.Y = 0f;
                supported = falling;
            }
        }
        PushOut(n, yFree, ref dx, ref dy, ref v, ref supported);

        if (supported && body.Friction > 0f)
        {
            float slowing = body.Friction * MathF.Abs(_physics.Gravity.Y * body.GravityScale) * dt;
            v.X = MathF.Abs(v.X) <= slowing ? 0f : v.X - MathF.Sign(v.X) * slowing;
        }
        body.IsSupported = supported;
        body.Velocity = v;
        Shift(obj, dx, dy);
    }

    static void Shift(SceneObject obj, float dx, float dy)
    {
        if (dx == 0f && dy == 0f) return;
        obj.Position += new Vector3(dx, dy, 0f);
    }

    int GatherSolids(RigidBody body)
    {
        int n = 0;
        var attached = body.Attached;
        for (int i = 0; i < attached.Count; i++)
        {
            var c = attached[i];
            if (!c.TakesPart || c.IsTrigger) continue;
            var box = c.ComputeBox();
            if (!box.IsFinite) continue;
            if (n == _solids.Length)
            {
                Array.Resize(ref _solids, n * 2);
                Array.Resize(ref _boxes, n * 2);
            }
            _solids[n] = c;
            _boxes[n] = box;
            n++;
        }
        return n;
    }

    /// <summary>The solid resting colliders near the body's path; false when there are none.</summary>
    bool GatherObstacles(int n, float dx, float dy)
    {
        var reach = _boxes[0];
        uint blockedBy = _physics.Layers.TouchesOf(_solids[0].LayerIndex);
        for (int i = 1; i < n; i++)
        {
            reach = reach.Union(_boxes[i]);
            blockedBy |= _physics.Layers.TouchesOf(_solids[i].LayerIndex);
        }
        reach = reach.Swept(dx, dy).Grown(ResolveSlop * 2f);

        _obstacles.Clear();
        if (blockedBy == 0) return false;
        _physics.RestingIndex.Query(reach, _physics.NextStamp(), _obstacles, blockedBy);
        int kept = 0;
        for (int k = 0; k < _obstacles.Count; k++)
        {
            var o = _obstacles[k];
            if (!o.TakesPart || o.IsTrigger || !o.Box.IsFinite) continue;
            _obstacles[kept++] = o;
        }
        _obstacles.RemoveRange(kept, _obstacles.Count - kept);
        return kept > 0;
    }

    bool Blocks(int solid, BoxCollider obstacle) =>
        _physics.Layers.Collide(_solids[solid].LayerIndex, obstacle.LayerIndex);

    bool SweepX(int n, ref float dx)
    {
        bool blocked = false;
        bool ahead = dx > 0f;
        float reach = MathF.Abs(dx);
        for (int i = 0; i < n; i++)
        {
            var b = _boxes[i];
            for (int k = 0; k < _obstacles.Count; k++)
            {
                var o = _obstacles[k];
                var s = o.Box;
                if (b.OverlapY(s) <= ResolveSlop || !Blocks(i, o)) continue;
                float gap = ahead ? s.MinX - b.MaxX : b.MinX - s.MaxX;
                if (gap < -ResolveSlop || gap >= reach) continue;
                reach = MathF.Max(gap, 0f);
                blocked = true;
            }
        }
        if (blocked) dx = ahead ? reach : -reach;
        return blocked;
    }

    bool SweepY(int n, float dx, ref float dy)
    {
        bool blocked = false;
        bool ahead = dy > 0f;
        float reach = MathF.Abs(dy);
        for (int i = 0; i < n; i++)
        {
            var b = _boxes[i].Moved(dx, 0f);
            for (int k = 0; k < _obstacles.Count; k++)
            {
                var o = _obstacles[k];
                var s = o.Box;
                if (b.OverlapX(s) <= ResolveSlop || !Blocks(i, o)) continue;
                float gap = ahead ? s.MinY - b.MaxY : b.MinY - s.MaxY;
                if (gap < -ResolveSlop || gap >= reach) continue;
                reach = MathF.Max(gap, 0f);
                blocked = true;
            }
        }
        if (blocked) dy = ahead ? reach : -reach;
        return blocked;
    }

    /// <summary>Pushes out overlaps the sweeps did not prevent, each along its shorter way out.</summary>
    void PushOut(int n, bool yFree, ref float dx, ref float dy, ref Vector2 v, ref bool supported)
    {
        for (int i = 0; i < n; i++)
        {
            for (int k = 0; k < _obstacles.Count; k++)
            {
                var o = _obstacles[k];
                var s = o.Box;
                var b = _boxes[i].Moved(dx, dy);
                if (b.OverlapX(s) <= ResolveSlop || b.OverlapY(s) <= ResolveSlop || !Blocks(i, o)) continue;
                float pushX = b.CenterX >= s.CenterX ? s.MaxX - b.MinX : s.MinX - b.MaxX;
                float pushY = b.CenterY >= s.CenterY ? s.MaxY - b.MinY : s.MinY - b.MaxY;
                if (yFree && MathF.Abs(pushY) <= MathF.Abs(pushX))
                {
                    dy += pushY;
                    if (pushY > 0f) supported = true;
                    if (v.Y * pushY < 0f) v.Y = 0f;
                }
                else
                {
                    dx += pushX;
                    if (v.X * pushX < 0f) v.X = 0f;
                }
            }
        }
    }

    /// <summary>Pushes apart overlapping solids of two different moving bodies, in pair order,
    /// sharing the push by inverse mass along the shorter way out; true when anything moved.</summary>
    public bool Separate(PairBuffer pairs)
    {
        bool moved = false;
        for (int i = 0; i < pairs.Count; i++)
        {
            ref var e = ref pairs[i];
            var a = e.Low;
            var b = e.High;
            if (a.IsTrigger || b.IsTrigger) continue;
            var ba = a.Body;
            var bb = b.Body;
            if (ba == null || bb == null || ba == bb || !a.Moving || !b.Moving) continue;
            var boxA = a.Box;
            var boxB = b.Box;
            float ox = boxA.OverlapX(boxB), oy = boxA.OverlapY(boxB);
            if (ox <= ResolveSlop || oy <= ResolveSlop) continue;

            float wxA = ba.PushShareX, wxB = bb.PushShareX, wyA = ba.PushShareY, wyB = bb.PushShareY;
            bool canX = wxA + wxB > 0f, canY = wyA + wyB > 0f;
            if (!canX && !canY) continue;
            bool alongY = canY && (!canX || oy <= ox);

            float wA = alongY ? wyA : wxA, wB = alongY ? wyB : wxB;
            float overlap = alongY ? oy : ox;
            float dir = (alongY ? boxB.CenterY >= boxA.CenterY : boxB.CenterX >= boxA.CenterX) ? 1f : -1f;
            float moveA = -dir * overlap * wA / (wA + wB);
            float moveB = dir * overlap * wB / (wA + wB);

            var va = ba.Velocity;
            var vb = bb.Velocity;
            float ua = alongY ? va.Y : va.X, ub = alongY ? vb.Y : vb.X;
            if ((ub - ua) * dir < 0f)
            {
                // Approaching: both leave with the velocity of their common centre of mass.
                float common = wA == 0f ? ua : wB == 0f ? ub : (ua / wA + ub / wB) / (1f / wA + 1f / wB);
                if (wA > 0f) ba.Velocity = alongY ? va with { Y = common } : va with { X = common };
                if (wB > 0f) bb.Velocity = alongY ? vb with { Y = common } : vb with { X = common };
            }

            Displace(ba, alongY ? 0f : moveA, alongY ? moveA : 0f);
            Displace(bb, alongY ? 0f : moveB, alongY ? moveB : 0f);
            moved = true;
        }
        return moved;
    }

    static void Displace(RigidBody body, float dx, float dy)
    {
        if (dx == 0f && dy == 0f) return;
        Shift(body.Object, dx, dy);
        // Later pairs of this step see the body where it now is.
        var attached = body.Attached;
        for (int i = 0; i < attached.Count; i++) attached[i].Box = attached[i].Box.Moved(dx, dy);
    }
}
