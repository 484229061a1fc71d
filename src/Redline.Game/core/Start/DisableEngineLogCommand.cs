using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Core.Start;

/// <summary>Applies the settings' logger switch to the engine's logger.</summary>
public class DisableEngineLogCommand : BaseCommand
{
    [Inject]
    public GameSettingsModel Settings { get; set; } = null!;

    public override void Execute() => Debug.Enabled = !Settings.DisableEngineLog;
}
