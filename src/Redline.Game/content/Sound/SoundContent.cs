using Redline.Engine;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Content.Sound;

/// <summary>
/// The sound controller's template, registered under <see cref="TemplatePath"/>. The clips are made once per
/// process; the music starts rendering in the background as soon as the template is registered.
/// </summary>
public static class SoundContent
{
    public const string TemplatePath = "Templates/Sound/SoundController";

    /// <summary>Registers the template for this runtime; it is built on first load.</summary>
    public static void Register()
    {
        MusicLibrary.Prepare();
        Resources.RegisterFactory(TemplatePath, static () => Resources.BuildTemplate(SoundControllerTemplate.Build));
    }

    /// <summary>
    /// Loads the template and returns its controller, for <c>GameSettingsModel.soundControllerTemplate</c>. Load it
    /// before anything reaches <c>SoundController.Instance</c>, so the instance is made from this template.
    /// </summary>
    public static SoundController? LoadTemplate() => Resources.Load<SoundController>(TemplatePath);
}
