/*
 * Sets up and tears down the part of the dashboard that depends on the vehicle. Initialize shows
 * or hides the gauges by the car's engine, has BuildWheelIcons lay out the wheel icons, and ties
 * icons to damageable parts through Hook. Hook records its subscriptions in ActionsDict, which
 * Unhook needs to detach the same delegates; Uninitialize and OnDestroy both go through Unhook.
 * Without a car the gauges and engine icon are hidden, but wheel icons are still built from the
 * vehicle.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;

namespace Kavo;

public partial class CarStateUI
{
    /// <inheritdoc/>
    public override bool Initialize(VehicleController? vehicle)
    {
        base.Initialize(vehicle);
        if (!IsInitialized)
        {
            return false;
        }

        CarController? car = Car;
        TurboStateGO?.SetActive(car is not null && car.Engine.EnableTurbo);
        BoostStateGO?.SetActive(car is not null && car.Engine.EnableBoost);
        BuildWheelIcons(vehicle!);
        if (EngineImage is not null && EngineImage)
        {
            if (car?.EngineDamageableObject is { } engine && engine)
            {
                EngineImage.GameObject.SetActive(true);
                Hook(engine, EngineImage);
            }
            else
            {
                EngineImage.GameObject.SetActive(false);
            }
        }

        if (GameController.SplitScreen && Transform is RectTransform rt)
        {
            rt.AnchorMin = AnchorMinP1;
            rt.AnchorMax = AnchorMaxP1;
            rt.AnchoredPosition = AnchorPosP1;
            rt.LocalScale = Vector3.One * SplitScreenLocalScaleMultiplier;
        }

        // The lights start invisible through alpha, so their objects stay active and can be lit by
        // colour alone.
        SetAlpha(HandbrakeIcon, 0f);
        SetAlpha(ABSIcon, 0f);
        SetAlpha(TCSIcon, 0f);
        return IsInitialized;
    }

    /// <inheritdoc/>
    public override void Uninitialize()
    {
        // Subscriptions go before the images, so a health change can no longer reach an icon that
        // is being destroyed.
        Unhook();
        for (int i = 0; i < WheelImages.Length; i++)
        {
            if (WheelImages[i] is { } image && image)
            {
                Destroy(image.GameObject);
            }
        }

        WheelImages = Array.Empty<Image>();
        base.Uninitialize();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => Unhook();

    private void Unhook()
    {
        foreach (KeyValuePair<DamageableObject, Action<float>> pair in ActionsDict)
        {
            // A part that no longer exists is skipped here, and its entry still goes with the
            // Clear below.
            if (pair.Key)
            {
                pair.Key.OnChangeHealthAction -= pair.Value;
            }
        }

        ActionsDict.Clear();
    }

    private void BuildWheelIcons(VehicleController vehicle)
    {
        Wheel[] wheels = vehicle.Wheels;
        if (WheelImageRef is null || !WheelImageRef)
        {
            WheelImages = Array.Empty<Image>();
            return;
        }

        WheelImages = new Image[wheels.Length];
        // Copies are made while the template is active and it is hidden again after the loop,
        // leaving just the copies visible.
        WheelImageRef.GameObject.SetActive(true);
        float largest = 0f;
        for (int j = 0; j < wheels.Length; j++)
        {
            Image copy = Instantiate(WheelImageRef, WheelImageRef.Transform.Parent!);
            copy.GameObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", WheelImageRef.GameObject.Name, j);
            WheelImages[j] = copy;
            Vector3 p = wheels[j].LocalPositionOnAwake;
            largest = MathF.Max(largest, new Vector2(p.X, p.Z).Magnitude);
        }

        WheelImageRef.GameObject.SetActive(false);
        // Scales the farthest wheel to MaxLocalDistanceBetweenWheels, hence the separate first
        // pass. With 20 and a farthest wheel at X 0.8, Z 1.5 (distance 1.7), k is about 11.8 and
        // the icon lands near (9.4, 17.6). Wheels all at the origin give 0, avoiding a division by
        // zero.
        float k = largest > 0f ? MaxLocalDistanceBetweenWheels / largest : 0f;
        for (int j = 0; j < wheels.Length; j++)
        {
            Vector3 p = wheels[j].LocalPositionOnAwake;
            var at = new Vector2(p.X * k, p.Z * k);
            if (WheelImages[j].Transform is RectTransform rect)
            {
                rect.AnchoredPosition = at;
            }
            else
            {
                WheelImages[j].Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
            }
            Hook(wheels[j], WheelImages[j]);
        }
    }

    /// <summary>Colours <paramref name="icon"/> by the part's health now and on every change.</summary>
    private void Hook(DamageableObject part, Image icon)
    {
        void OnHealth(float _)
        {
            if (icon && part)
            {
                icon.Color = PartColor(part.HealthPercent);
            }
        }

        Action<float> callback = OnHealth;
        part.OnChangeHealthAction += callback;
        // Unsubscribing needs this very delegate, so it is kept under its part.
        ActionsDict[part] = callback;
        callback(part.HealthPercent);
    }

    private static void SetAlpha(Image? icon, float alpha)
    {
        if (icon is not null && icon)
        {
            Color c = icon.Color;
            c.A = alpha;
            icon.Color = c;
        }
    }
}
