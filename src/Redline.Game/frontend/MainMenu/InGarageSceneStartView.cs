using System.Collections;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;

namespace Redline.Game.Frontend.MainMenu;

/// <summary>Announces that the garage scene is ready: two frames after its start it registers and raises the garage start.</summary>
public class InGarageSceneStartView : BaseView
{
    protected override void Start() => StartCoroutine(StartAfterTwoFrames());

    private IEnumerator StartAfterTwoFrames()
    {
        yield return null;
        yield return null;
        base.Start();
        dispatcher?.Dispatch(EventGlobal.E_GarageSceneStart);
    }
}
