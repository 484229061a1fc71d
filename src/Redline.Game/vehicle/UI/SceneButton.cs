using Redline.Engine.UI;

namespace Kavo;

/// <summary>A menu button and the scene it opens.</summary>
[Serializable]
public sealed class SceneButton
{
    public Button? Btn;

    public SceneField Scene = new();
}
