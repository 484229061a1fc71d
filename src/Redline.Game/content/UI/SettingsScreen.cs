using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.SettingsScreen;

namespace Redline.Game.Content.UI;

/// <summary>
/// The settings "Templates/UI/CanvasSettings": a centred panel over a dim backdrop with four on/off rows (each pair
/// one toggle group), the tilt smoothing slider, the privacy link, and OK; back sits top left as on every screen.
/// </summary>
public static class SettingsScreen
{
    public const string Path = "Templates/UI/" + DialogNamesConst.SETTINGS;

    private static readonly OptionRows.Layout Rows = new(-36f, 76f, new Vector2(740f, 64f), 0.42f, 30f, 26f);

    public static void Register() => Resources.RegisterFactory(Path, static () => Resources.BuildTemplate(Build));

    private static GameObject Build()
    {
        GameObject root = MenuKit.Screen(DialogNamesConst.SETTINGS, SortingOrderConst.SETTINGS);
        Transform t = root.Transform;
        var view = root.AddComponent<SettingsScreenView>();

        MenuKit.Backdrop(t, 0.8f);
        view.backBtn = MenuKit.BackButton(t);
        MenuKit.Title(t, "SETTINGS");

        RectTransform panel = UiKit.Place(t, "Panel", MenuKit.Centre, new Vector2(0f, -10f), new Vector2(820f, 540f));
        UiKit.Image(panel, UiKit.Panel, cornerRadius: 28f);

        OptionRows.Build(panel, view, Rows);

        RectTransform privacy = UiKit.Place(panel, "PrivacyPolicyBtn", new Vector2(0f, 0f), new Vector2(40f, 28f), new Vector2(260f, 60f), new Vector2(0f, 0f));
        UiKit.Image(privacy, Color.Clear);
        view.privacyPolicyBtn = privacy.GameObject.AddComponent<Button>();
        UiKit.Label(UiKit.Stretch(privacy, "Label"), "Privacy policy", 24f, UiKit.TextMuted, TextAnchor.MiddleLeft);

        view.okBtn = MenuKit.TextButton(panel, "OkBtn", "OK", new Vector2(1f, 0f), new Vector2(-40f, 28f), new Vector2(220f, 76f), UiKit.Accent, 38f, new Vector2(1f, 0f));
        return MenuKit.FinishLayers(root);
    }
}
