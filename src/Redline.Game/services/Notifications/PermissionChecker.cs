using Redline.Game.Core.Singletons;

namespace Redline.Game.Services.Notifications;

/// <summary>An empty scene singleton that the application start touches; the desktop asks for no permission.</summary>
public sealed class PermissionChecker : SceneSingleton<PermissionChecker>
{
}
