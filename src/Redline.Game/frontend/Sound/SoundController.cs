using Redline.Game.Core.Singletons;

namespace Redline.Game.Frontend.Sound;

/// <summary>
/// The persistent sound controller. This holds only the two switches the settings apply; the mixer, the music source
/// and the effect players are added with the sound code.
/// </summary>
public class SoundController : SingletonBehaviour<SoundController>
{
    /// <summary>The music switch as last applied.</summary>
    public bool _isMusicActive = true;

    /// <summary>True while sound effects are muted.</summary>
    public bool IsSoundMuted { get; private set; }

    public void MuteSound() => IsSoundMuted = true;

    public void UnmuteSound() => IsSoundMuted = false;

    /// <summary>Stores the music switch.</summary>
    public void MuteUnmuteMusic(bool isMusicOn) => _isMusicActive = isMusicOn;
}
