using Redline.Engine;

namespace Redline.Framework;

/// <summary>The scene component that owns a root context. Views under it register with its context.</summary>
public class ContextView : MonoBehaviour
{
    /// <summary>The context this view owns; set by the context's constructor.</summary>
    public Context? context;
}
