/*
 * Tells handlers of the SceneLoaded event how a scene was loaded.
 */
namespace Redline.Engine;

public enum LoadSceneMode
{
    Single,
    Additive,
}
