using Redline.Engine.Tweening;

namespace Redline.Game.Core.Utils;

public static class TweenUtil
{
    /// <summary>Kills the tween, completing it first when <paramref name="complete"/>; nothing for a null tween.</summary>
    public static void Kill(Tween? tween, bool complete)
    {
        if (tween != null)
        {
            tween.Kill(complete);
        }
    }

    /// <summary>The same for each non-null tween of <paramref name="tweens"/>.</summary>
    public static void Kill(IReadOnlyList<Tween?>? tweens, bool complete)
    {
        if (tweens == null)
        {
            return;
        }

        for (var i = 0; i < tweens.Count; i++)
        {
            Kill(tweens[i], complete);
        }
    }
}
