/*
 * Wraps the kit's builders into the small pieces the gallery repeats: muted captions, buttons and
 * grouped toggles. The panel builders pass a parent and an offset, and get back the component to
 * wire up.
 */
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Content.UI;

namespace Redline.Desktop.UI.Demo;

// The gallery's own compositions, built from the game's UI kit.
public sealed partial class UiDemoScene
{
    private static UIText Caption(Transform parent, string text, Vector2 pos, float width = 360f) =>
        UiKit.Label(UiKit.Corner(parent, "Caption", new Vector2(0f, 1f), pos, new Vector2(width, 22f)), text, 15f, UiKit.TextMuted, TextAnchor.MiddleLeft, bold: true);

    private static Button DemoButton(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, string text, Color color)
    {
        Button button = UiKit.Button(UiKit.Corner(parent, name, anchor, pos, size), text, color, 20f);
        // Looks the caption up by the child name "Label", so a button built without that child
        // throws here. Overflow lets a wide caption run past its rectangle instead of wrapping.
        button.Transform.Find("Label")!.GetComponent<UIText>()!.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return button;
    }

    /// <summary>A pill-shaped switch: label, and a knob toggle with a check mark.</summary>
    private static Toggle DemoToggle(string name, Transform parent, Vector2 pos, string text, ToggleGroup group)
    {
        RectTransform rt = UiKit.Corner(parent, name, new Vector2(0f, 1f), pos, new Vector2(170f, 44f));
        Image back = UiKit.Image(rt, UiKit.PanelLight, 22f);
        Toggle toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        RectTransform box = UiKit.Corner(rt, "Box", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(30f, 30f));
        // The box lets the pointer through, leaving the pill behind it as the target.
        UiKit.Image(box, UiKit.Ink, 15f).RaycastTarget = false;
        // The check mark is the graphic the toggle shows or hides with its state.
        toggle.Graphic = MenuKit.Icon(box, "Checkmark", BuiltinSprites.Checkmark, new Vector2(0.5f, 0.5f), Vector2.Zero, 22f, UiKit.Accent);
        UiKit.Label(UiKit.Corner(rt, "Label", new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(115f, 30f)), text, 18f, UiKit.TextLight, TextAnchor.MiddleLeft);
        // Joined last, when both graphics are in place.
        toggle.Group = group;
        return toggle;
    }
}
