namespace Redline.Game.Frontend.Sound;

/// <summary>Creates the sound controller from its template and hands it out.</summary>
public interface ISoundExecutor
{
    SoundController? Controller { get; }

    void InstanceController(SoundController? template);
}
