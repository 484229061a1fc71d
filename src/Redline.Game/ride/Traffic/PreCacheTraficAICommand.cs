/*
 * Picks the car templates whose type is listed in the scene model, registers a pool for each and
 * fills it from the count in the game settings. Filling takes that many cars, paints them and only
 * then gives them back, with _taken holding them in between so that the pool cannot hand out the
 * same car twice. The callbacks clear PoolRelease when a car leaves the pool and set it on return,
 * when the car is also switched off and its vehicle reset. The scene model's car types must be set
 * before this runs, since they decide which templates are used.
 */
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;
using Redline.Game.Core.Pools;

namespace Redline.Game.Ride.Traffic;

/// <summary>Before a ride: one pool per traffic type the map uses, each filled with freshly made and painted cars.</summary>
public class PreCacheTraficAICommand : BaseCommand
{
    [Inject]
    public TrafficAIPool TraficAIPool { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettings { get; set; } = null!;

    [Inject]
    public InGameSceneModel InGameSceneModel { get; set; } = null!;

    private readonly List<TrafficAIView> _taken = new();

    public override void Execute() => SetupPool();

    public void SetupPool()
    {
        TrafficAIView[]? templates = GameSettings.traficAITemplate;
        if (templates is null)
        {
            return;
        }

        TrafficAIType[] types = InGameSceneModel.carAITypes;
        for (int i = 0; i < templates.Length; i++)
        {
            TrafficAIView template = templates[i];
            if (template is null || !template || template.id == TrafficAIType.None || Array.IndexOf(types, template.id) < 0)
            {
                continue;
            }

            SetupTrafficAI(template.id, template, GameSettings.precacheCountForOneTrafficType);
        }
    }

    public void SetupTrafficAI(TrafficAIType trafficType, TrafficAIView template, int sizePrecached)
    {
        // The factory below captures this one model, so the pool's cars share its parent, read
        // once here; with no spawner in the scene model the parent is null.
        var model = new TraficAIModel
        {
            Template = template,
            Position = Vector2.Zero,
            Rotation = Quaternion.Identity,
            Parent = InGameSceneModel.traficSpawner?.model.parent,
        };
        TraficAIPool.Create(trafficType, () => TrafficAIView.Create(model), OnGetObjectWithPool, OnRealiseObjectWithPool, sizePrecached);
        var pool = TraficAIPool.GetPoolByType(trafficType);
        if (pool is null)
        {
            return;
        }

        _taken.Clear();
        for (int i = 0; i < sizePrecached; i++)
        {
            TrafficAIView car = pool.Get();
            car.SetColor(car);
            _taken.Add(car);
        }

        for (int i = 0; i < _taken.Count; i++)
        {
            if (!_taken[i].PoolRelease)
            {
                pool.Release(_taken[i]);
            }
        }

        _taken.Clear();
    }

    /// <summary>
    /// Leaves the car's active state alone, unlike the HUD pool's callback, so taking a car does
    /// not switch it on.
    /// </summary>
    public static void OnGetObjectWithPool(TrafficAIView car) => car.PoolRelease = false;

    public static void OnRealiseObjectWithPool(TrafficAIView car)
    {
        car.PoolRelease = true;
        car.GameObject.SetActive(false);
        var vehicle = car.controller is not null && car.controller ? car.controller.Car : null;
        if (vehicle is not null && vehicle)
        {
            vehicle.ResetVehicle();
        }
    }

    public TrafficAIView Create(TraficAIModel model) => TrafficAIView.Create(model);
}
