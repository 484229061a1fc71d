using Redline.Engine;
using Redline.Engine.Tweening;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Flow;

/// <summary>
/// The pause between the end of a ride and the game-over screen, in real time (a paused game does not hold it).
/// A scene unload during the pause cancels it, and the rest of the end sequence does not run.
/// </summary>
public class WaitForSecondBeforeGameOverScreenCommand : BaseCommand
{
    private Tween? _tween;
    private Action<Scene>? unloadedHandler;
    private Action? releaseHandler;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    public override void Execute()
    {
        unloadedHandler ??= SceneManagerOnSceneUnloaded;
        releaseHandler ??= OnRelease;
        SceneManager.SceneUnloaded += unloadedHandler;
        float delay = GameSettingsModel.waitForSecondBeforeGameOverScreen;
        if (!(delay > 0f))
        {
            SceneManager.SceneUnloaded -= unloadedHandler;
            return;
        }

        Retain();
        _tween = Tween.DelayedCall(delay, releaseHandler, ignoreTimeScale: true);
    }

    /// <summary>The pause is over: the sequence goes on.</summary>
    public void OnRelease()
    {
        _tween = null;
        StopListening();
        Release();
    }

    /// <summary>A scene went away during the pause: the delay is dropped and the sequence stays where it is.</summary>
    public void SceneManagerOnSceneUnloaded(Scene scene)
    {
        Tween? tween = _tween;
        _tween = null;
        tween?.Kill(complete: true);
        StopListening();
    }

    private void StopListening()
    {
        if (unloadedHandler is not null)
        {
            SceneManager.SceneUnloaded -= unloadedHandler;
        }
    }
}
