namespace Redline.Engine;

/// <summary>Kinds of light. The desktop renderer lights the scene with the sun (the directional light) only.</summary>
public enum LightType
{
    Spot = 0,
    Directional = 1,
    Point = 2,
}
