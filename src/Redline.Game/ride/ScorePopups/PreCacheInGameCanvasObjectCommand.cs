/*
 * Walks the HUD templates in the game settings and, for each usable one, registers a pool under
 * the template's id and fills it at once. Filling takes the full number of views and then gives
 * them back, so they are made here and not in mid-ride. The get and release callbacks keep a
 * view's PoolRelease flag opposite to its active state, and the fill reads that flag before it
 * releases. The HUD should be in the scene model by then, because without it the views get no
 * parent.
 */
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;
using Redline.Game.Core.Pools;

namespace Redline.Game.Ride.ScorePopups;

/// <summary>
/// Ride start: one pool of five objects per HUD object kind, made under the HUD canvas at (0, 0) and left inactive,
/// so close passes in quick succession reuse them instead of making new screen objects.
/// </summary>
public class PreCacheInGameCanvasObjectCommand : BaseCommand
{
    /// <summary>Objects made per kind before the ride starts; also the most a pool keeps.</summary>
    public const int SizePrecached = 5;

    [Inject]
    public InGameCanvasPool InGameCanvasPool { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettings { get; set; } = null!;

    [Inject]
    public InGameSceneModel InGameSceneModel { get; set; } = null!;

    /// <inheritdoc/>
    public override void Execute() => SetupPool();

    public void SetupPool()
    {
        InGameCanvasObjectView[]? templates = GameSettings.InGameCanvasObjectsTemplate;
        if (templates == null)
        {
            return;
        }

        for (int i = 0; i < templates.Length; i++)
        {
            InGameCanvasObjectView template = templates[i];
            if (template == null || !template || template.Id == InGameCanvasObjectId.None)
            {
                continue;
            }

            SetupTraficAI(template.Id, template, SizePrecached);
        }
    }

    public void SetupTraficAI(InGameCanvasObjectId id, InGameCanvasObjectView template, int sizePrecached)
    {
        Transform? parent = InGameSceneModel.Hud != null && InGameSceneModel.Hud ? InGameSceneModel.Hud.Transform : null;
        InGameCanvasPool.Create(id, () => Create(template, Vector2.Zero, Quaternion.Identity, parent),
            OnGetObjectWithPool, OnRealiseObjectWithPool, sizePrecached);
        var pool = InGameCanvasPool.GetPoolByType(id);
        var taken = new InGameCanvasObjectView[sizePrecached];
        // The views are all taken before one goes back: a release inside this loop would let the
        // pool hand out the same view again, and fewer than sizePrecached would be made.
        for (int i = 0; i < sizePrecached; i++)
        {
            taken[i] = pool.Get();
        }

        for (int i = 0; i < taken.Length; i++)
        {
            // A view already marked as released is skipped, so it is not handed back twice.
            if (!taken[i].PoolRelease)
            {
                pool.Release(taken[i]);
            }
        }
    }

    public static void OnGetObjectWithPool(InGameCanvasObjectView view)
    {
        view.PoolRelease = false;
        view.GameObject.SetActive(true);
    }

    public static void OnRealiseObjectWithPool(InGameCanvasObjectView view)
    {
        view.PoolRelease = true;
        view.GameObject.SetActive(false);
    }

    public InGameCanvasObjectView Create(InGameCanvasObjectView template, Vector2 localPosition, Quaternion rotation, Transform? parent) =>
        InGameCanvasObjectView.Create(template, localPosition, rotation, parent);
}
