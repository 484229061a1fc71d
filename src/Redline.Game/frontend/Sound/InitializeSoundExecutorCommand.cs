using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Frontend.Sound;

/// <summary>
/// Start-sequence step: creates the sound controller from the settings' template. When the controller already
/// exists (the settings step reached it first), the new copy is a duplicate and removes itself.
/// </summary>
public class InitializeSoundExecutorCommand : BaseCommand
{
    [Inject]
    public ISoundExecutor SoundExecutor { get; set; } = null!;

    [Inject]
    public GameSettingsModel Model { get; set; } = null!;

    public override void Execute() => SoundExecutor.InstanceController(Model.soundControllerTemplate);
}
