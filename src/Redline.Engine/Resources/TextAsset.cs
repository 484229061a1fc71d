namespace Redline.Engine;

/// <summary>A text resource (a shipped JSON or text file).</summary>
public sealed class TextAsset : EngineObject
{
    [SerializeField]
    private string text;

    public TextAsset()
        : this(string.Empty)
    {
    }

    public TextAsset(string text) => this.text = text ?? string.Empty;

    public string Text => text;

    public override string ToString() => text;
}
