using System.Globalization;
using Kavo;
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.InGame;
using Redline.Game.Ride.Controls;

namespace Redline.Game.Frontend.BikeSetup;

/// <summary>
/// The bike-setup panel over a frozen ride: its fields show the running bike's engine and steering values and the
/// HUD's tilt tuning, and every edit is written into those live objects at once (nothing is stored). Back re-runs the
/// bike's set-up with the edits and resumes the ride; the back key leaves the panel open.
/// </summary>
public partial class BikeSetupMediator : BaseMediator
{
    private static readonly object UnmuteVehiclesKey = EventGlobal.E_UnmuteVehicles;

    [Inject]
    public BikeSetupView ViewLoader { get; set; } = null!;

    [Inject]
    public InGameSceneModel GameSceneModel { get; set; } = null!;

    private GameHUDView? _gameHUDView;

    private BikeController? Bike => GameSceneModel?.Player?.BikeController is { } bike && bike ? bike : null;

    private EngineConfig? Engine => Bike?.Engine;

    private SteerConfig? Steer => Bike?.Steer;

    private CustomAccelerometerControls? Tilt =>
        _gameHUDView is not null && _gameHUDView && _gameHUDView.customAccelerometerControls is { } tilt && tilt ? tilt : null;

    /// <inheritdoc/>
    public override void OnRegister()
    {
        base.OnRegister();
        _gameHUDView = PlayerController.Instance is { } player && player ? player.GetComponent<GameHUDView>() : null;
        if (Bike is null)
        {
            LogError("the running bike is missing; its fields stay empty");
        }

        AddListeners();
        ViewLoader.LoadView();
    }

    /// <inheritdoc/>
    public override void OnRemove()
    {
        base.OnRemove();
        RemoveListeners();
        ViewLoader?.RemoveView();
    }

    /// <summary>The bike takes the edited values, the vehicles sound again, time runs again and the panel goes.</summary>
    public virtual void BackHandler()
    {
        Bike?.ReInit();
        dispatcher?.Dispatch(UnmuteVehiclesKey);
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Reads a field's text as a number in the current culture. Only finite numbers are taken: a text the parser
    /// refuses (empty, a lone sign, letters, "NaN", "Infinity", a number too large for a float) leaves the value.
    /// Thousands separators are not accepted, so "0,5" where the separator is a point is refused, not read as 5.
    /// </summary>
    public static bool TryReadValue(string? text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value) && float.IsFinite(value))
        {
            return true;
        }

        value = 0f;
        return false;
    }

    /// <summary>The text a field shows for a value: its default number text in the current culture.</summary>
    public static string ValueText(float value) => value.ToString(CultureInfo.CurrentCulture);

    private bool Read(string text, string field, out float value)
    {
        if (TryReadValue(text, out value))
        {
            return true;
        }

        // Typing passes through texts like "-" or "1e"; only a parsed non-finite number is worth a line.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out float raw) && !float.IsFinite(raw))
        {
            Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0}: {1} takes only finite numbers; \"{2}\" leaves it unchanged", GetType().FullName, field, text));
        }

        return false;
    }
}
