using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>Critically damped smoothing toward a moving goal (the camera follower uses it).</summary>
public static class Damping
{
    /// <summary>One step of critically damped motion from <paramref name="current"/> toward
    /// <paramref name="goal"/>, reaching it in roughly <paramref name="smoothTime"/> seconds.
    /// <paramref name="velocity"/> carries the motion between steps.</summary>
    public static Vector3 Smooth(Vector3 current, Vector3 goal, ref Vector3 velocity, float smoothTime, float dt)
    {
        if (dt <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        Vector3 change = current - goal;
        Vector3 temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        Vector3 result = goal + (change + temp) * exp;
        // Never overshoot the goal.
        if (Vector3.Dot(goal - current, result - goal) > 0f)
        {
            result = goal;
            velocity = (result - goal) / dt;
        }
        return result;
    }

    /// <summary>Bounces between 0 and <paramref name="length"/>: L − |(x mod 2L) − L|.</summary>
    public static float PingPong(float x, float length)
    {
        if (length <= 0f) return 0f;
        float m = x % (2f * length);
        if (m < 0f) m += 2f * length;
        return length - MathF.Abs(m - length);
    }
}
