namespace Redline.Sdk.Ads;

/// <summary>Why an ad did not load or show.</summary>
/// <param name="Code">Error number (see the constants).</param>
/// <param name="Description">Plain description for the log.</param>
public readonly record struct AdError(int Code, string Description)
{
    public const int NotInitialized = 1;
    public const int NoFill = 2;
    public const int LoadFailed = 3;
    public const int NotReady = 4;
    public const int Capped = 5;
    public const int ShowFailed = 6;
    public const int AlreadyShowing = 7;

    /// <inheritdoc/>
    public override string ToString() => $"{Code}: {Description}";
}
