using Redline.Game.Core.Bases;

namespace Redline.Game.Services.RemoteConfig;

/// <summary>Start-sequence step that starts the services; it does not wait for them.</summary>
public sealed class ServicesInitCommand : BaseCommand
{
    /// <inheritdoc/>
    public override void Execute() => RemoteConfigController.InitializeServices();
}
