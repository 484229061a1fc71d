using Redline.Engine;

namespace Redline.Game.Core.Utils;

public static partial class PlatformUtil
{
    /// <summary>Sets the renderer's sorting order when the renderer and its object exist.</summary>
    public static void SetSortingOrder(Renderer? renderer, int order)
    {
        if (renderer != null && renderer && renderer.GameObject)
        {
            renderer.SortingOrder = order;
        }
    }

    /// <summary>Shows or hides the object that carries the sprite renderer.</summary>
    public static void SetActive(SpriteRenderer? renderer, bool value)
    {
        if (renderer != null && renderer && renderer.GameObject)
        {
            renderer.GameObject.SetActive(value);
        }
    }

    /// <summary>
    /// Length in seconds of the first clip of the animator's controller named <paramref name="animationName"/>; 0
    /// when the animator, the name, the controller or its clips are missing, or no clip matches.
    /// </summary>
    public static float GetAnimationLenght(Animator? animator, string? animationName)
    {
        if (animator == null || !animator || string.IsNullOrEmpty(animationName))
        {
            return 0f;
        }

        RuntimeAnimatorController? controller = animator.RuntimeAnimatorController;
        if (controller == null || !controller)
        {
            return 0f;
        }

        AnimationClip[] clips = controller.AnimationClips;
        for (int i = 0; i < clips.Length; i++)
        {
            if (clips[i] != null && string.Equals(clips[i].Name, animationName, StringComparison.Ordinal))
            {
                return clips[i].Length;
            }
        }

        return 0f;
    }

    /// <summary>The sum of <see cref="GetAnimationLenght(Animator?, string?)"/> over the names; 0 for none.</summary>
    public static float GetAnimationLenght(Animator? animator, string[]? animationsName)
    {
        if (animationsName == null || animationsName.Length == 0)
        {
            return 0f;
        }

        float total = 0f;
        for (int i = 0; i < animationsName.Length; i++)
        {
            total += GetAnimationLenght(animator, animationsName[i]);
        }

        return total;
    }
}
