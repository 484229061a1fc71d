using Redline.Engine;

namespace Kavo;

/// <summary>Vector helpers.</summary>
public static class VectorExtentions
{
    /// <summary>The vector with y = 0.</summary>
    public static Vector3 ZeroHeight(this Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Follows a moving target without lag build-up: k = time × speed, f = (targetNow - targetOld) / k,
    /// result = targetNow - f + (current - targetOld + f) × e^-k. k of 0 returns the target.</summary>
    public static float SuperSmoothLerp(float current, float targetOld, float targetNow, float time, float speed)
    {
        float k = time * speed;
        if (k == 0f)
        {
            return targetNow;
        }

        float f = (targetNow - targetOld) / k;
        return targetNow - f + (current - targetOld + f) * MathF.Exp(-k);
    }

    /// <inheritdoc cref="SuperSmoothLerp(float, float, float, float, float)"/>
    public static Vector3 SuperSmoothLerp(Vector3 current, Vector3 targetOld, Vector3 targetNow, float time, float speed)
    {
        float k = time * speed;
        if (k == 0f)
        {
            return targetNow;
        }

        Vector3 f = (targetNow - targetOld) / k;
        return targetNow - f + (current - targetOld + f) * MathF.Exp(-k);
    }
}
