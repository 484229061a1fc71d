namespace Redline.Engine;

public sealed partial class Animator
{
    /// <summary>The controller whose clips this animator plays (null: none).</summary>
    public RuntimeAnimatorController? RuntimeAnimatorController;
}
