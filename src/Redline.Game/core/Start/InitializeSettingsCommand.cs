/*
 * Runs SettingsModel.GetSettings, which loads stored options, saves defaults for missing keys and
 * applies sound and music.
 */
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Settings;

namespace Redline.Game.Core.Start;

public class InitializeSettingsCommand : BaseCommand
{
    [Inject]
    public SettingsModel SettingsModel { get; set; } = null!;

    public override void Execute() => SettingsModel.GetSettings();
}
