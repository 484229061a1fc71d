namespace Kavo;

/// <summary>A scene reference kept by name.</summary>
public sealed class SceneField
{
    public string SceneName = string.Empty;

    public static implicit operator string(SceneField field) => field.SceneName;
}
