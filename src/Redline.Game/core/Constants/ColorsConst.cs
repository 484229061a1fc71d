using Redline.Engine;

namespace Redline.Game.Core.Constants;

public static class ColorsConst
{
    /// <summary>Traffic car body colours, picked at random per car.</summary>
    public static readonly Color32[] CarColors =
    [
        new Color32(255, 255, 255, 255), // white
        new Color32(10, 150, 0, 255), // green
        new Color32(255, 9, 0, 255), // red
        new Color32(41, 103, 116, 255), // dark teal
        new Color32(251, 207, 46, 255), // yellow
        new Color32(51, 51, 51, 255), // dark grey
    ];
}
