/*
 * Reads, eases and writes the animated value, carrying each supported type as four floats. Goto
 * calls CaptureStart on first play to fill StartValue and Change, and SetValue relies on both
 * afterwards. Access goes through the target accessors when set, otherwise through Getter and
 * Setter, whose delegate types must match Values or the casts throw.
 */
using NVector4 = System.Numerics.Vector4;

namespace Redline.Engine.Tweening;

internal sealed partial class TweenCore
{
    public void SetValue(float eased)
    {
        // Eased progress is not clamped, so an overshooting ease passes the end: from 2 to 10, 0.5
        // writes 6 and 1.1 writes 10.8.
        var value = StartValue + (Change * eased);
        if (TargetSetter != null)
        {
            TargetSetter(Target!, value);
            return;
        }

        switch (Values)
        {
            case ValueKind.Float:
                ((Action<float>)Setter!)(value.X);
                break;
            case ValueKind.Vector2:
                ((Action<Vector2>)Setter!)(new Vector2(value.X, value.Y));
                break;
            case ValueKind.Vector3:
                ((Action<Vector3>)Setter!)(new Vector3(value.X, value.Y, value.Z));
                break;
            default:
                ((Action<Color>)Setter!)(new Color(value.X, value.Y, value.Z, value.W));
                break;
        }
    }

    /// <summary>
    /// Components a type lacks are zero here and in the end value, so their Change stays zero.
    /// </summary>
    private NVector4 GetValue()
    {
        if (TargetGetter != null)
        {
            return TargetGetter(Target!);
        }

        switch (Values)
        {
            case ValueKind.Float:
                return new NVector4(((Func<float>)Getter!)(), 0f, 0f, 0f);
            case ValueKind.Vector2:
                var v2 = ((Func<Vector2>)Getter!)();
                return new NVector4(v2.X, v2.Y, 0f, 0f);
            case ValueKind.Vector3:
                var v3 = ((Func<Vector3>)Getter!)();
                return new NVector4(v3.X, v3.Y, v3.Z, 0f);
            default:
                var c = ((Func<Color>)Getter!)();
                return new NVector4(c.R, c.G, c.B, c.A);
        }
    }

    // Start values are read when the tween first plays (after its delay, or when its sequence reaches it),
    // so a tween queued behind others starts from wherever they left the value.
    private void CaptureStart()
    {
        StartValue = GetValue();
        var end = EndValue;
        if (ShortestAngles)
        {
            // Swaps the end for the equivalent angle nearest the start: 350 to 10 becomes 350 to
            // 370, a 20 degree turn instead of 340 back. The setter can therefore receive angles
            // above 360 or below 0.
            end.X = StartValue.X + DeltaAngle(StartValue.X, end.X);
            end.Y = StartValue.Y + DeltaAngle(StartValue.Y, end.Y);
            end.Z = StartValue.Z + DeltaAngle(StartValue.Z, end.Z);
        }

        Change = end - StartValue;
    }

    private float Eased(float t)
    {
        // A curve wins over Ease, which is why SetEase(Ease) clears it.
        if (EaseCurve != null)
        {
            return EaseCurve.Evaluate(t);
        }

        return EaseFunctions.Evaluate(Ease, t);
    }

    private static float DeltaAngle(float from, float to)
    {
        // The remainder keeps the sign of the difference, so one correction by 360 brings it
        // within -180 to 180. An exact half turn keeps its direction.
        float delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }

        return delta;
    }
}
