/*
 * Composes the menu icons from vector shapes, so that no image files are needed. Each sprite is
 * built once, when the type is initialised, and the same instance is then handed to every caller,
 * so changing one would change it on all screens that use it. Shapes are added from back to front:
 * a dark garage door must follow the wall it lies on, and its slats must follow the door. Coin,
 * Video and Road carry colours of their own, while the others are drawn in white, apart from the
 * garage's dark door.
 */
using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Content.UI;

/// <summary>The menus' icons, drawn from simple shapes (unit box, y up).</summary>
public static class MenuIcons
{
    /// <summary>
    /// Must stay above Coin: static initialisers run in the order they are written, so Coin would
    /// otherwise read this rectangle before it is set.
    /// </summary>
    private static readonly Rect Full = new(0f, 0f, 1f, 1f);

    /// <summary>A gold coin with a darker rim and a struck line.</summary>
    public static Sprite Coin { get; } = new Sprite("Coin")
        .Add(ShapeElement.Ellipse(Full, UiKit.Gold))
        .Add(ShapeElement.Ring(new Rect(0.12f, 0.12f, 0.76f, 0.76f), 0.07f, new Color(0.80f, 0.55f, 0.08f)))
        .Add(ShapeElement.RoundedRectangle(new Rect(0.44f, 0.28f, 0.12f, 0.44f), 1f, new Color(0.80f, 0.55f, 0.08f)));

    /// <summary>A padlock: shackle and body.</summary>
    public static Sprite Lock { get; } = new Sprite("Lock")
        .Add(ShapeElement.Ring(new Rect(0.24f, 0.40f, 0.52f, 0.56f), 0.12f, Color.White, 0f, 180f))
        .Add(ShapeElement.Rectangle(new Rect(0.24f, 0.52f, 0.12f, 0.16f), Color.White))
        .Add(ShapeElement.Rectangle(new Rect(0.64f, 0.52f, 0.12f, 0.16f), Color.White))
        .Add(ShapeElement.RoundedRectangle(new Rect(0.12f, 0.02f, 0.76f, 0.54f), 0.25f, Color.White));

    /// <summary>Three slider bars with knobs (settings).</summary>
    public static Sprite Settings { get; } = new Sprite("Settings")
        .Add(ShapeElement.RoundedRectangle(new Rect(0.08f, 0.76f, 0.84f, 0.1f), 1f, Color.White))
        .Add(ShapeElement.RoundedRectangle(new Rect(0.08f, 0.45f, 0.84f, 0.1f), 1f, Color.White))
        .Add(ShapeElement.RoundedRectangle(new Rect(0.08f, 0.14f, 0.84f, 0.1f), 1f, Color.White))
        .Add(ShapeElement.Ellipse(new Rect(0.56f, 0.69f, 0.24f, 0.24f), Color.White))
        .Add(ShapeElement.Ellipse(new Rect(0.18f, 0.38f, 0.24f, 0.24f), Color.White))
        .Add(ShapeElement.Ellipse(new Rect(0.46f, 0.07f, 0.24f, 0.24f), Color.White));

    /// <summary>A five-pointed star (rate the game).</summary>
    public static Sprite Star { get; } = BuildStar();

    /// <summary>A garage: roof and door with slats.</summary>
    public static Sprite Garage { get; } = new Sprite("Garage")
        .Add(ShapeElement.Triangle(new Vector2(0.02f, 0.62f), new Vector2(0.98f, 0.62f), new Vector2(0.5f, 0.96f), Color.White))
        .Add(ShapeElement.Rectangle(new Rect(0.12f, 0.04f, 0.76f, 0.58f), Color.White))
        .Add(ShapeElement.Rectangle(new Rect(0.24f, 0.04f, 0.52f, 0.42f), new Color(0f, 0f, 0f, 0.55f)))
        .Add(ShapeElement.Rectangle(new Rect(0.24f, 0.30f, 0.52f, 0.04f), Color.White))
        .Add(ShapeElement.Rectangle(new Rect(0.24f, 0.18f, 0.52f, 0.04f), Color.White));

    /// <summary>A film frame with a play mark (watch a video).</summary>
    public static Sprite Video { get; } = new Sprite("Video")
        .Add(ShapeElement.RoundedRectangle(new Rect(0.04f, 0.16f, 0.92f, 0.68f), 0.3f, Color.White))
        .Add(ShapeElement.Triangle(new Vector2(0.40f, 0.32f), new Vector2(0.40f, 0.68f), new Vector2(0.68f, 0.5f), UiKit.Accent));

    /// <summary>A road running into the distance with a dashed centre line (map cards).</summary>
    public static Sprite Road { get; } = new Sprite("Road")
        .Add(ShapeElement.Triangle(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.56f, 1f), new Color(0.16f, 0.17f, 0.19f)))
        .Add(ShapeElement.Triangle(new Vector2(0f, 0f), new Vector2(0.56f, 1f), new Vector2(0.44f, 1f), new Color(0.16f, 0.17f, 0.19f)))
        .Add(ShapeElement.Line(new Vector2(0.5f, 0.04f), new Vector2(0.5f, 0.24f), 0.05f, Color.White))
        .Add(ShapeElement.Line(new Vector2(0.5f, 0.40f), new Vector2(0.5f, 0.54f), 0.04f, Color.White))
        .Add(ShapeElement.Line(new Vector2(0.5f, 0.68f), new Vector2(0.5f, 0.78f), 0.03f, Color.White));

    /// <summary>
    /// Computes the star from angles instead of listing its points. Each of five passes adds one
    /// arm and the slice of the core beneath it, ten triangles in all.
    /// </summary>
    private static Sprite BuildStar()
    {
        var star = new Sprite("Star");
        // From this centre the radius of 0.5 keeps the star inside the unit box: the top tip is at
        // y = 0.98 and the side tips at about x = 0.02 and 0.98.
        var centre = new Vector2(0.5f, 0.48f);
        const float outer = 0.5f;
        const float inner = 0.2f;
        for (int i = 0; i < 5; i++)
        {
            // Tips are 72 degrees apart, starting straight up at 90, and the notches lie 36
            // degrees to either side. For i = 0 the angles are 90, 126 and 54. The next pass has
            // its tip at 162 and its lower notch at 126 again, so neighbouring arms share a notch
            // and leave no gap.
            float a0 = (90f + (i * 72f)) * Mathf.Deg2Rad;
            float a1 = (90f + (i * 72f) + 36f) * Mathf.Deg2Rad;
            float am = (90f + (i * 72f) - 36f) * Mathf.Deg2Rad;
            var tip = new Vector2(centre.X + (Mathf.Cos(a0) * outer), centre.Y + (Mathf.Sin(a0) * outer));
            // Angles grow anticlockwise with y up, so for the top arm this point lies at about
            // (0.38, 0.64), on the screen's left, and the one called left at about (0.62, 0.64).
            var right = new Vector2(centre.X + (Mathf.Cos(a1) * inner), centre.Y + (Mathf.Sin(a1) * inner));
            var left = new Vector2(centre.X + (Mathf.Cos(am) * inner), centre.Y + (Mathf.Sin(am) * inner));
            // The first triangle is the arm, the second fills from its base to the centre. Each
            // base spans 72 degrees, so the five inner triangles close the full circle; without
            // them the star would have a hole.
            star.Add(ShapeElement.Triangle(left, right, tip, Color.White));
            star.Add(ShapeElement.Triangle(left, right, centre, Color.White));
        }

        return star;
    }
}
