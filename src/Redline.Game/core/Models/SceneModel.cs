using Redline.Engine;

namespace Redline.Game.Core.Models;

/// <summary>Which scene is loaded: written by the scene-load commands.</summary>
public class SceneModel
{
    private const string Initial = "MainScene";

    /// <summary>The scene loaded before the current one.</summary>
    public string Last { get; set; } = Initial;

    /// <summary>The scene being loaded or shown.</summary>
    public string Current { get; set; } = Initial;

    /// <summary>The running asynchronous scene load.</summary>
    public AsyncOperation? Operation { get; set; }

    public void Clear()
    {
        Last = Initial;
        Current = Initial;
        Operation = null;
    }
}
