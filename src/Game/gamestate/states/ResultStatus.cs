using System.Collections;
using Vossa.Data;
using Vossa.Net.States;

namespace Vossa;

/// <summary>
/// Loads a pass row's scene behind the loading window; when the scene is in, it finishes and calls
/// its one-shot <see cref="loadover"/>. A fight entered by pass loads its scene through one.
/// </summary>
public class ResultStatus : FrameCtrl
{
    public float m_MinTime = 2.2f;

    public PassItem? passitem;

    public Action? loadover;

    public readonly SceneLoader loader = new();

    public ResultStatus(PassItem? passitem) => this.passitem = passitem;

    public override void OnEnter()
    {
        base.OnEnter();
        XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UILoading");
        loader.Start(passitem?.scene ?? "", Completion);
    }

    public override void OnLeave()
    {
        loader.Cancel();
        XLuaEvents.Send.EVENT_LUA_DELAYDESTROYWINDOW("UILoading");
    }

    private IEnumerator? Completion()
    {
        SetFinished(true);
        var done = loadover;
        loadover = null;
        done?.Invoke();
        return null;
    }
}
