using Redline.Engine;
using Redline.Game.Core.Bases;
using Redline.Game.Frontend.Screens;

namespace Redline.Game.Core.Start;

/// <summary>Adds a screen manager on a new object; a manager made earlier keeps its place and this one removes itself.</summary>
public class InitializeUIPoolCommand : BaseCommand
{
    public override void Execute() => new GameObject().AddComponent<UIController>();
}
