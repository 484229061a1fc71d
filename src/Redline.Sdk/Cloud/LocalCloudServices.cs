namespace Redline.Sdk.Cloud;

/// <summary>
/// The local cloud services. The dependency check answers what the switch file's "dependencyCheck" says
/// (available when absent); analytics record only once a check has passed.
/// </summary>
public sealed class LocalCloudServices : ICloudServices
{
    private readonly SdkEnvironment environment;
    private bool available;

    /// <param name="analyticsSink">Where analytics go; the data folder's file when null.</param>
    /// <param name="crashSink">Where crash-log records go; the data folder's file when null.</param>
    public LocalCloudServices(SdkEnvironment environment, IRecordSink? analyticsSink = null, IRecordSink? crashSink = null)
    {
        this.environment = environment;
        RemoteConfig = new LocalRemoteConfig(environment);
        Analytics = new LocalCloudAnalytics(environment, () => available, analyticsSink);
        CrashLog = new LocalCrashLog(environment, crashSink);
    }

    /// <inheritdoc/>
    public CloudApp DefaultApp { get; } = new("[DEFAULT]");

    /// <inheritdoc/>
    public IRemoteConfig RemoteConfig { get; }

    /// <inheritdoc/>
    public ICloudAnalytics Analytics { get; }

    /// <inheritdoc/>
    public ICrashLog CrashLog { get; }

    /// <inheritdoc/>
    public Task<DependencyStatus> CheckDependenciesAsync()
    {
        DependencyStatus status = environment.Switches.DependencyCheck;
        available = status == DependencyStatus.Available;
        return Task.FromResult(status);
    }
}
