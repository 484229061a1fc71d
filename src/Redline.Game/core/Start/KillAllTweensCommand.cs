using Redline.Engine.Tweening;
using Redline.Game.Core.Bases;

namespace Redline.Game.Core.Start;

/// <summary>Completes and kills every running tween.</summary>
public class KillAllTweensCommand : BaseCommand
{
    public override void Execute() => Tween.KillAll(complete: true);
}
