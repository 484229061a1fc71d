using System.Collections;
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Executors;
using Redline.Game.Core.Models;

namespace Redline.Game.Core.Start;

/// <summary>Base of the scene-load commands: starts the load on the routine executor and lets the sequence go on.</summary>
public abstract class LoadSceneCommand : BaseCommand
{
    [Inject]
    public IExecutor Executor { get; set; } = null!;

    [Inject]
    public SceneModel Scene { get; set; } = null!;

    public void LoadScene(string nameScene)
    {
        Scene.Last = Scene.Current;
        Executor.Execute(LoadLevel(nameScene));
    }

    private IEnumerator LoadLevel(string nameScene)
    {
        Scene.Current = nameScene;
        Scene.Operation = SceneManager.LoadSceneAsync(nameScene);
        yield return null;
    }
}
