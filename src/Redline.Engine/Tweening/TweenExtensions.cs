using NVector4 = System.Numerics.Vector4;

namespace Redline.Engine.Tweening;

/// <summary>
/// Tween shortcuts on transforms and faded widgets. The target becomes the tween's target, so
/// <see cref="Tween.KillTweensOf"/> and <see cref="DoKill"/> find it, and destroying the object stops it quietly.
/// They allocate no closures.
/// </summary>
public static class TweenExtensions
{
    private static readonly Func<object, NVector4> GetPosition = static o => Pack(((Transform)o).Position);
    private static readonly Action<object, NVector4> SetPosition = static (o, v) => ((Transform)o).Position = Vector3Of(v);
    private static readonly Func<object, NVector4> GetLocalPosition = static o => Pack(((Transform)o).LocalPosition);
    private static readonly Action<object, NVector4> SetLocalPosition = static (o, v) => ((Transform)o).LocalPosition = Vector3Of(v);
    private static readonly Func<object, NVector4> GetLocalScale = static o => Pack(((Transform)o).LocalScale);
    private static readonly Action<object, NVector4> SetLocalScale = static (o, v) => ((Transform)o).LocalScale = Vector3Of(v);
    private static readonly Func<object, NVector4> GetEuler = static o => Pack(((Transform)o).EulerAngles);
    private static readonly Action<object, NVector4> SetEuler = static (o, v) => ((Transform)o).Rotation = Quaternion.Euler(Vector3Of(v));
    private static readonly Func<object, NVector4> GetLocalEuler = static o => Pack(((Transform)o).LocalEulerAngles);
    private static readonly Action<object, NVector4> SetLocalEuler = static (o, v) => ((Transform)o).LocalRotation = Quaternion.Euler(Vector3Of(v));
    private static readonly Func<object, NVector4> GetAlpha = static o => new NVector4(((IAlphaTarget)o).Alpha, 0f, 0f, 0f);
    private static readonly Action<object, NVector4> SetAlpha = static (o, v) => ((IAlphaTarget)o).Alpha = v.X;

    /// <summary>Moves the world position to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween DoMove(this Transform transform, Vector3 endValue, float duration) =>
        Tween.ToTarget(transform, GetPosition, SetPosition, Pack(endValue), duration);

    /// <summary>Moves the local position to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween DoLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tween.ToTarget(transform, GetLocalPosition, SetLocalPosition, Pack(endValue), duration);

    /// <summary>Scales (local scale) to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween DoScale(this Transform transform, Vector3 endValue, float duration) =>
        Tween.ToTarget(transform, GetLocalScale, SetLocalScale, Pack(endValue), duration);

    /// <summary>Scales uniformly (local scale) to <paramref name="endValue"/> on every axis.</summary>
    public static Tween DoScale(this Transform transform, float endValue, float duration) =>
        DoScale(transform, new Vector3(endValue, endValue, endValue), duration);

    /// <summary>
    /// Turns the world rotation to the Euler angles <paramref name="endValue"/> (degrees) over
    /// <paramref name="duration"/> seconds, each axis the short way round.
    /// </summary>
    public static Tween DoRotate(this Transform transform, Vector3 endValue, float duration) =>
        Tween.ToTarget(transform, GetEuler, SetEuler, Pack(endValue), duration, shortestAngles: true);

    /// <summary>Turns the local rotation to the Euler angles <paramref name="endValue"/> (degrees), the short way round.</summary>
    public static Tween DoLocalRotate(this Transform transform, Vector3 endValue, float duration) =>
        Tween.ToTarget(transform, GetLocalEuler, SetLocalEuler, Pack(endValue), duration, shortestAngles: true);

    /// <summary>Fades the opacity to <paramref name="endValue"/> (0–1) over <paramref name="duration"/> seconds.</summary>
    public static Tween DoFade(this IAlphaTarget target, float endValue, float duration) =>
        Tween.ToTarget(target, GetAlpha, SetAlpha, new NVector4(endValue, 0f, 0f, 0f), duration);

    /// <summary>Kills the tweens that target this transform (completing them first when asked); returns how many.</summary>
    public static int DoKill(this Transform target, bool complete = false) => Tween.KillTweensOf(target, complete);

    /// <summary>Kills the tweens that target this widget (completing them first when asked); returns how many.</summary>
    public static int DoKill(this IAlphaTarget target, bool complete = false) => Tween.KillTweensOf(target, complete);

    private static NVector4 Pack(Vector3 v) => new(v.X, v.Y, v.Z, 0f);

    private static Vector3 Vector3Of(NVector4 v) => new(v.X, v.Y, v.Z);
}
