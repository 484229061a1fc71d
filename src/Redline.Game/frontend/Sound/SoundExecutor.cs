using Redline.Engine;

namespace Redline.Game.Frontend.Sound;

public class SoundExecutor : ISoundExecutor
{
    public SoundController? Controller => SoundController.Instance;

    /// <summary>Copies the template; when a controller already exists, the copy removes itself as a duplicate.</summary>
    public void InstanceController(SoundController? template)
    {
        if (template is null)
        {
            Debug.LogError("SoundExecutor: sound controller template is null");
            return;
        }

        EngineObject.Instantiate(template);
    }
}
