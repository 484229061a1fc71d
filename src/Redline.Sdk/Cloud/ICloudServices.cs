namespace Redline.Sdk.Cloud;

/// <summary>The cloud-services SDK: dependency check, remote configuration, analytics and crash log.</summary>
public interface ICloudServices
{
    /// <summary>Checks that the services can run. The task never faults; its result says whether they are available.</summary>
    Task<DependencyStatus> CheckDependenciesAsync();

    /// <summary>The default application, a handle kept by callers after a successful check.</summary>
    CloudApp DefaultApp { get; }

    IRemoteConfig RemoteConfig { get; }

    ICloudAnalytics Analytics { get; }

    ICrashLog CrashLog { get; }
}
