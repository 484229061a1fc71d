namespace Redline.Sdk.Cloud;

/// <summary>Cloud services for tests: the check's result is scripted and can be held back until the test releases it.</summary>
public sealed class ScriptedCloudServices : ICloudServices
{
    private TaskCompletionSource<DependencyStatus>? heldCheck;

    /// <summary>What the dependency check answers.</summary>
    public DependencyStatus DependencyResult { get; set; } = DependencyStatus.Available;

    /// <summary>When set, the check stays pending until <see cref="CompleteDependencyCheck"/>.</summary>
    public bool HoldDependencyCheck { get; set; }

    /// <summary>How many checks were asked for.</summary>
    public int DependencyChecks { get; private set; }

    /// <inheritdoc/>
    public CloudApp DefaultApp { get; } = new("[DEFAULT]");

    public ScriptedRemoteConfig ScriptedRemoteConfig { get; } = new();

    public ScriptedCloudAnalytics ScriptedAnalytics { get; } = new();

    public ScriptedCrashLog ScriptedCrashLog { get; } = new();

    /// <inheritdoc/>
    public IRemoteConfig RemoteConfig => ScriptedRemoteConfig;

    /// <inheritdoc/>
    public ICloudAnalytics Analytics => ScriptedAnalytics;

    /// <inheritdoc/>
    public ICrashLog CrashLog => ScriptedCrashLog;

    /// <inheritdoc/>
    public Task<DependencyStatus> CheckDependenciesAsync()
    {
        DependencyChecks++;
        if (!HoldDependencyCheck)
            return Task.FromResult(DependencyResult);
        heldCheck = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        return heldCheck.Task;
    }

    /// <summary>Ends a held check with <see cref="DependencyResult"/>.</summary>
    public void CompleteDependencyCheck() => heldCheck?.TrySetResult(DependencyResult);
}
