using Redline.Engine;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Content.Sound;

/// <summary>
/// The sound controller's template, registered under <see cref="TemplatePath"/>. The clips are made once per
/// process (or read from the audio cache); the music is made in the background and never waited for.
/// </summary>
public static class SoundContent
{
    public const string TemplatePath = "Templates/Sound/SoundController";

    private static int prepared;

    /// <summary>Registers the template for this runtime; it is built on first load.</summary>
    public static void Register()
    {
        Prepare();
        Resources.RegisterFactory(TemplatePath, static () => Resources.BuildTemplate(SoundControllerTemplate.Build));
    }

    /// <summary>
    /// Starts making the songs and the interface sounds on worker threads, once per process, so they are ready or
    /// nearly so when the template is first loaded (which waits for the interface sounds only).
    /// </summary>
    public static void Prepare()
    {
        if (Interlocked.Exchange(ref prepared, 1) == 0)
        {
            ThreadPool.QueueUserWorkItem(static _ => Warm(static () => MusicLibrary.Playlist));
            ThreadPool.QueueUserWorkItem(static _ => Warm(static () => EffectLibrary.Clips));
        }
    }

    private static void Warm(Func<object> make)
    {
        try
        {
            make();
        }
        catch (Exception)
        {
            // Nothing to do on a worker thread: the template's build meets the same error on the main thread.
        }
    }

    /// <summary>
    /// Loads the template and returns its controller, for <c>GameSettingsModel.soundControllerTemplate</c>. Load it
    /// before anything reaches <c>SoundController.Instance</c>, so the instance is made from this template.
    /// </summary>
    public static SoundController? LoadTemplate() => Resources.Load<SoundController>(TemplatePath);
}
