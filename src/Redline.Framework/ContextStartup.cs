namespace Redline.Framework;

/// <summary>What a context does by itself once constructed.</summary>
[Flags]
public enum ContextStartup
{
    /// <summary>Nothing: call <see cref="Context.Start"/> and <see cref="Context.Launch"/> yourself.</summary>
    Manual = 0,

    /// <summary>The constructor calls <see cref="Context.Start"/>.</summary>
    AutoStart = 1,

    /// <summary><see cref="Context.Start"/> ends with <see cref="Context.Launch"/>.</summary>
    AutoLaunch = 2,

    Automatic = AutoStart | AutoLaunch,
}
