namespace Redline.Sdk.Cloud;

/// <summary>The cloud services' crash log: messages and handled exceptions. Nothing here throws.</summary>
public interface ICrashLog
{
    void Log(string message);

    void LogException(Exception exception);
}
