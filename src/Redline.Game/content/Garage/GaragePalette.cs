/*
 * Names the colours that the room's builder methods paint into their meshes and hand to the render
 * settings, so surfaces sharing a name change together. The ambient and sun colours serve both the
 * live lighting and the light baked into the beams' vertex colours, which keeps the two in step.
 * Values are red, green and blue; the beam and the pool add alpha.
 */
using Redline.Engine;

namespace Redline.Game.Content.Garage;

/// <summary>The garage room's colours: warm greys and charcoal, one warm red accent, warm white lamps.</summary>
internal static class GaragePalette
{
    public static readonly Color Floor = new(0.21f, 0.205f, 0.21f);
    public static readonly Color FloorJoint = new(0.13f, 0.13f, 0.14f);
    public static readonly Color FloorPaint = new(0.85f, 0.66f, 0.12f);
    public static readonly Color Stage = new(0.10f, 0.10f, 0.11f);
    public static readonly Color StageFace = new(0.07f, 0.07f, 0.08f);
    public static readonly Color TurntableTop = new(0.24f, 0.24f, 0.26f);
    public static readonly Color TurntableGroove = new(0.12f, 0.12f, 0.13f);
    public static readonly Color WallLower = new(0.22f, 0.21f, 0.21f);
    public static readonly Color WallUpper = new(0.46f, 0.43f, 0.40f);
    /// <summary>
    /// Also draws the ribs of the roller doors, so it has to show against DoorSteel as well as
    /// WallUpper.
    /// </summary>
    public static readonly Color WallSeam = new(0.33f, 0.31f, 0.29f);
    public static readonly Color Steel = new(0.17f, 0.17f, 0.19f);
    public static readonly Color Ceiling = new(0.12f, 0.12f, 0.13f);
    public static readonly Color Accent = new(0.78f, 0.12f, 0.09f);
    public static readonly Color DoorSteel = new(0.34f, 0.35f, 0.37f);
    public static readonly Color Hazard = new(0.90f, 0.70f, 0.10f);
    public static readonly Color Rubber = new(0.07f, 0.07f, 0.08f);
    public static readonly Color Wood = new(0.48f, 0.34f, 0.21f);
    public static readonly Color Chrome = new(0.78f, 0.80f, 0.83f);

    /// <summary>Emissive colours (the lamp material is unlit, so these are drawn as they are).</summary>
    public static readonly Color LampWarm = new(1f, 0.88f, 0.66f);
    public static readonly Color LampNeon = new(1f, 0.22f, 0.16f);
    public static readonly Color LampCool = new(0.85f, 0.90f, 1f);

    /// <summary>Light beams: warm and nearly clear.</summary>
    public static readonly Color Beam = new(1f, 0.86f, 0.60f, 0.07f);
    public static readonly Color Pool = new(1f, 0.85f, 0.62f, 0.10f);

    /// <summary>Ambient, fog and clear colour of the room.</summary>
    public static readonly Color AmbientTop = new(0.44f, 0.42f, 0.40f);
    public static readonly Color AmbientSide = new(0.36f, 0.34f, 0.33f);
    public static readonly Color AmbientBottom = new(0.15f, 0.145f, 0.14f);
    /// <summary>
    /// Fog, sky and the camera's clear colour share this value, so far walls fade into the
    /// background without an edge.
    /// </summary>
    public static readonly Color Haze = new(0.085f, 0.08f, 0.078f);
    /// <summary>
    /// Multiplied by the sun's intensity when baked: at 0.95, the green of 0.89 counts as about
    /// 0.85.
    /// </summary>
    public static readonly Color SunColor = new(1f, 0.89f, 0.74f);
}
