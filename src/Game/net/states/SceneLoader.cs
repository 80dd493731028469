using System.Collections;
using Engine;
using Vossa.Framework;

namespace Vossa.Net.States;

/// <summary>
/// The background scene load a state runs: it replaces the current scene, reports its progress to
/// the loading window every 0.02 s and lets the scene switch in at 0.9. <see cref="Cancel"/> (the
/// state is left) makes a routine still running end without its completion and drops a load that has
/// not switched in, so a late load never opens windows or sets state for a state that is gone.
/// </summary>
public sealed class SceneLoader
{
    public const float Step = 0.02f;

    private int generation;
    private SceneLoadOperation? operation;

    /// <summary>True from <see cref="Start"/> until the routine completes, fails or is cancelled.</summary>
    public bool Loading { get; private set; }

    /// <summary>The name of a scene that could not be loaded by the last routine, or null.</summary>
    public string? FailedScene { get; private set; }

    /// <summary>Starts loading; a routine already running is cancelled first.</summary>
    public void Start(string scene, Func<IEnumerator?> completion)
    {
        Cancel();
        FailedScene = null;
        Loading = true;
        GameTasks.Start(Run(++generation, scene, completion));
    }

    /// <summary>True while the routine of the given generation is still the current one.</summary>
    public bool IsCurrent(int gen) => gen == generation;

    public int Generation => generation;

    public void Cancel()
    {
        generation++;
        Loading = false;
        operation?.Cancel();
        operation = null;
    }

    private IEnumerator Run(int gen, string scene, Func<IEnumerator?> completion)
    {
        LoadingProgress.Send(0f);
        yield return new WaitForSeconds(Step);
        if (gen != generation) yield break;

        var op = EngineHost.Current.Scenes.LoadSceneAsync(scene);
        if (op == null)
        {
            // The engine has logged why; the state stays with its loading window and says which scene.
            Logger.LogError("场景加载失败: " + scene);
            FailedScene = scene;
            Loading = false;
            yield break;
        }
        operation = op;
        op.AllowSceneActivation = false;
        while (!op.IsDone)
        {
            var progress = op.Progress;
            if (progress >= 0.9f)
            {
                op.AllowSceneActivation = true;
                progress = 1f;
            }
            LoadingProgress.Send(progress);
            yield return new WaitForSeconds(Step);
            if (gen != generation) yield break;
        }
        operation = null;
        if (op.IsCancelled) yield break;
        var after = completion();
        if (after != null)
        {
            while (gen == generation && after.MoveNext()) yield return after.Current;
        }
        if (gen == generation) Loading = false;
    }
}
