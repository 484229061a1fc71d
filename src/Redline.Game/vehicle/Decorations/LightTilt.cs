/*
 * Animates a light from the values recorded in Start. Update computes each result afresh from
 * those originals, so the random parts do not add up over time. Flicker and movement share the
 * phase Tmp, while the colour follows the time since start.
 */
using Redline.Engine;
using Redline.Game.Core.Utils;

namespace Kavo;

/// <summary>Makes the light on its object flicker, wobble and pulse its colour (a lamp or a fire).</summary>
public class LightTilt : MonoBehaviour
{
    /// <summary>
    /// Works in opposite ways: a higher value speeds up flicker and movement but lengthens the
    /// colour sweep, which takes this many seconds each way.
    /// </summary>
    public float Tempo = 1f;

    public bool EnableIntensity = true;

    public float RandomIntensity = 0.1f;

    public float Fluctuation = 0.2f;

    public float OriginalInt;

    public float TiltInt;

    /// <summary>Phase, advanced by frame time × <see cref="Tempo"/>.</summary>
    public float Tmp;

    public bool EnableMovement;

    public float MovFluct = 0.01f;

    public float PositionRandom = 0.1f;

    public float RangeFluct = 0.1f;

    /// <summary>
    /// World position, so with movement on the light stays around this point even if its parent
    /// moves.
    /// </summary>
    public Vector3 OriginalPos;

    public float OriginalRan;

    public float TiltMovx;

    public float TiltMovy;

    public float TiltMovz;

    public bool EnableColorChange;

    public Color TiltColor = Color.White;

    public Color OriginalColor;

    private Light? lamp;

    /// <inheritdoc/>
    protected override void Start()
    {
        lamp = GetComponent<Light>();
        if (lamp is null)
        {
            Debug.LogError(string.Format("[{0}] LightTilt without Light", GameObject.Name));
            Enabled = false;
            return;
        }

        OriginalInt = lamp.Intensity;
        OriginalPos = Transform.Position;
        OriginalColor = lamp.Color;
        OriginalRan = lamp.Range;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        Tmp += Time.DeltaTime * Tempo;
        if (lamp is null)
        {
            return;
        }

        if (EnableIntensity)
        {
            // The random part only brightens: with an original of 1 and the defaults, the result
            // lies between 0.8 and 1.3.
            TiltInt = OriginalInt + MathF.Sin(Tmp) * Fluctuation + RandomUtil.NextFloat(0f, RandomIntensity);
            lamp.Intensity = TiltInt;
        }

        if (EnableMovement)
        {
            // The cosine of a sine stays between 0.54 and 1, so before the random part x leans to
            // one side, while y and z swing both ways.
            TiltMovx = MovFluct * MathF.Cos(MathF.Sin(Tmp)) + RandomUtil.NextFloat(-PositionRandom, PositionRandom);
            TiltMovy = MovFluct * MathF.Sin(MathF.Cos(Tmp)) + RandomUtil.NextFloat(-PositionRandom, PositionRandom);
            TiltMovz = MovFluct * MathF.Sin(MathF.Sin(Tmp)) + RandomUtil.NextFloat(-PositionRandom, PositionRandom);
            Transform.Position = OriginalPos + new Vector3(TiltMovx, TiltMovy, TiltMovz);
            lamp.Range = OriginalRan + RangeFluct * MathF.Sin(Tmp);
        }

        // A Tempo of 0 would divide by zero below.
        if (EnableColorChange && Tempo > 0f)
        {
            // With Tempo 2, at 3 s p is back down to 1, which is halfway between the colours.
            float p = Mathf.PingPong(Time.SinceStart, Tempo);
            lamp.Color = Color.Lerp(OriginalColor, TiltColor, Mathf.Clamp01(p / Tempo));
        }
    }
}
