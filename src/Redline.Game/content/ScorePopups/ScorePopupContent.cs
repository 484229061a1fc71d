using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Content.Settings;
using Redline.Game.Content.UI;
using Redline.Game.Core.Models;
using Redline.Game.Ride.ScorePopups;

namespace Redline.Game.Content.ScorePopups;

/// <summary>The pop-up templates over the ride HUD: the close-pass score text, listed in the game settings asset.</summary>
public static class ScorePopupContent
{
    /// <summary>Resource path of the score text template.</summary>
    public const string ScoreValuePath = "Templates/InGame/ScoreValue";

    public static void Register()
    {
        Resources.RegisterFactory(ScoreValuePath, static () => BuildScoreValue());
        GameSettingsContent.Filling += Fill;
    }

    private static void Fill(GameSettingsModel model)
    {
        InGameScoreValueView? view = Resources.Load<GameObject>(ScoreValuePath)?.GetComponent<InGameScoreValueView>();
        model.inGameCanvasObjectsTemplate = view is null ? [] : [view];
    }

    /// <summary>A bold gold number with a dark outline-like shadow, drifting up and fading.</summary>
    public static GameObject BuildScoreValue()
    {
        var root = new GameObject("ScoreValue", typeof(RectTransform));
        var rt = (RectTransform)root.Transform;
        rt.AnchorMin = new Vector2(0.5f, 0.5f);
        rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(260f, 70f);
        UIText text = UiKit.Label(rt, "+0", 46f, UiKit.Gold, TextAnchor.MiddleCenter, bold: true);

        InGameScoreValueView view = root.AddComponent<InGameScoreValueView>();
        view.id = InGameCanvasObjectId.ScoreValue;
        view.rectTr = rt;
        view.textGui = text;
        view.durationMove = 0.6f;
        view.durationFade = 0.4f;
        view.offset = new Vector2(0f, 90f);
        return root;
    }
}
