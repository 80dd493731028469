using System.Numerics;
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// A runtime node of a level: waits, becomes active when a node jumps to it (or by itself), does its
/// work, turns over and jumps to the nodes its jump1..jump3 name.
/// </summary>
public class BasePlantInst : plantinfo
{
    private enum_plant_state _statee;
    public float m_time;
    private Component? _ply;

    public BasePlantInst(JsonValue node) : base(node)
    {
    }

    /// <summary>Setting the same state again does nothing; the callbacks run while the old state is still held.</summary>
    public enum_plant_state state
    {
        get => _statee;
        set
        {
            if (_statee == value) return;
            if (value == enum_plant_state.enum_plant_state_active) _onChangeToActive();
            else if (value == enum_plant_state.enum_plant_state_over) _onChangeToOver();
            _statee = value;
        }
    }

    /// <summary>Stores a state without running its callbacks (a cleared node goes back to waiting).</summary>
    protected void StoreState(enum_plant_state value) => _statee = value;

    /// <summary>The hero, asked again whenever the kept one is gone.</summary>
    public Component? ply
    {
        get
        {
            if (_ply == null || EngineObject.Gone(_ply.Node))
                _ply = ManagerBase.DispMessage(HeroManagerEvents.EVENT_MAINPLY_GETCOMP) as Component;
            return _ply;
        }
    }

    public virtual void Init()
    {
    }

    public virtual bool effProgress() => false;
    public virtual int getCurProgress() => 1;
    public virtual int getMaxProgress() => 1;

    public virtual void jump(BasePlantInst father)
    {
        Logger.Log(father.id + "执行跳跃" + id);
        if (GameLevelEvents.Send.EVENT_GUANKA_JUMP(this) is not true)
            Logger.Log("编号：" + id + "跳跃没有响应：名称《" + name + "》");
    }

    public virtual void _onChangeToOver()
    {
    }

    public virtual void _onChangeToActive()
    {
    }

    public virtual bool isOver() => state == enum_plant_state.enum_plant_state_over;

    public virtual bool visible
    {
        get => true;
        set { }
    }

    public virtual void onupdate(float dt)
    {
    }

    public virtual void CacheModel()
    {
    }

    public virtual void clear()
    {
    }

    public virtual void ProcCanOpen(BasePlantInst father)
    {
    }

    public virtual void ProcStopOpen(BasePlantInst father)
    {
    }

    /// <summary>The level's node by id (through the level runtime), or null.</summary>
    protected static BasePlantInst? Node(int nodeId) => LevelMonsterEvents.Send.EVENT_PLANT_GETINST(nodeId) as BasePlantInst;

    protected static Node? Place(string path, Vector3 at, float yaw, bool active)
    {
        var template = EngineHost.Current.Resources.LoadTemplate(path);
        if (template == null) return null;
        var node = template.Instantiate(at, Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f));
        node.SetActive(active);
        return node;
    }
}

/// <summary>The hero's birth point: over on the first frame, and jumps.</summary>
public class BornPlantInst(JsonValue node) : BasePlantInst(node)
{
    public override void onupdate(float dt)
    {
        if (!isOver()) state = enum_plant_state.enum_plant_state_over;
    }

    public override void _onChangeToOver() => jump(this);
}

/// <summary>A line of points for other users; over from the start.</summary>
public class PathPlantInst : BasePlantInst
{
    public PathPlantInst(JsonValue node) : base(node) => state = enum_plant_state.enum_plant_state_over;
}

/// <summary>Ends the level with a victory "delay" seconds after it becomes active.</summary>
public class EndPlantInst(JsonValue node) : BasePlantInst(node)
{
    public override void onupdate(float dt)
    {
        if (state != enum_plant_state.enum_plant_state_active) return;
        m_time += dt;
        if (m_time > delay) state = enum_plant_state.enum_plant_state_over;
    }

    public override void _onChangeToOver() => GameLevelEvents.Send.EVENT_GUANKA_END();
}

/// <summary>Becomes active by itself once every listed node is over, then jumps "delay" seconds later.</summary>
public class CondiPlantInst : BasePlantInst
{
    public readonly List<int> conlst = new();

    public CondiPlantInst(JsonValue node) : base(node)
    {
        var text = node.TryGetValue("grouplist", out var v) ? v.ToString() : "";
        if (text.Length == 0) return;
        foreach (var piece in text.Split(','))
        {
            if (int.TryParse(piece.Trim(), out var n)) conlst.Add(n);
            else Logger.LogError("解析错误" + piece);
        }
    }

    public override void onupdate(float dt)
    {
        if (state == enum_plant_state.enum_plant_state_unactive)
        {
            foreach (var other in conlst)
                if (ManagerBase.DispMessage(GameLevelEvents.EVENT_GUANKA_GETSTATE, other) is enum_plant_state s && s != enum_plant_state.enum_plant_state_over)
                    return;
            Logger.Log("条件<" + id + ">已满足，执行跳跃");
            state = enum_plant_state.enum_plant_state_active;
        }
        else if (state == enum_plant_state.enum_plant_state_active)
        {
            m_time += dt;
            if (m_time <= delay) return;
            jump(this);
            state = enum_plant_state.enum_plant_state_over;
        }
    }
}

/// <summary>Fires once the hero has stood inside its area for "cd" seconds; leaving restarts the count.</summary>
public class BrushPlantInst(JsonValue node) : BasePlantInst(node)
{
    public Node? gb_eff;

    public float cd => GetFloat("cd", 0f);
    public int effect => GetInt("effect", -1);
    public int nextlevel => GetInt("nextlevel", -1);
    public int guidetype => GetInt("guidetype", -1);

    public override void jump(BasePlantInst father)
    {
        base.jump(father);
        if (nextlevel >= 0) GameLevelEvents.Send.EVENT_GUANKA_NEXTLEVEL(nextlevel);
    }

    /// <summary>The area to reach, drawn in the world while the node waits for the hero.</summary>
    public GoalMarker? m_Marker;

    public override void _onChangeToActive()
    {
        ShowGoal();
        var fx = Config.Fx.GetData(effect);
        if (fx == null)
        {
            Logger.Log("没有特效" + effect);
            return;
        }
        gb_eff = Place(fx.fxPath + fx.fxName, getPos(), 0f, true);
        if (gb_eff == null) Logger.LogError("找不到文件" + fx.fxPath + fx.fxName);
    }

    public override void _onChangeToOver()
    {
        EngineObject.Destroy(gb_eff);
        gb_eff = null;
        if (m_Marker != null && !EngineObject.Gone(m_Marker)) EngineObject.Destroy(m_Marker.Node);
        m_Marker = null;
    }

    // The trigger area as it is judged: a circle of radius "wid", or the "wid" by "hei" rectangle.
    private void ShowGoal()
    {
        if (m_Marker != null && !EngineObject.Gone(m_Marker)) return;
        bool round = rangetype == 0;
        m_Marker = GoalMarker.Place(EngineHost.Current, getPos(), round ? new Vector2(wid, wid) : new Vector2(wid, hei), round, guidetype == 1);
    }

    public override void clear() => _onChangeToOver();

    public override void onupdate(float dt)
    {
        if (state != enum_plant_state.enum_plant_state_active) return;
        if (ply is not { } hero) return;
        var at = hero.Node.Position;
        if (rangetype is not (0 or 1))
        {
            Logger.LogError("未知的区域类型" + rangetype);
            return;
        }
        if (Covers(at)) Enter(dt);
        else Leave();
    }

    /// <summary>Whether a point stands in the area that triggers this node.</summary>
    public bool Covers(Vector3 at) => rangetype switch
    {
        0 => circle.InCircle(at),
        1 => rect.IsPointInMatrix(at),
        _ => false,
    };

    private void Enter(float dt)
    {
        m_time += dt;
        ManagerBase.DispMessage(MsgEvents.EVENT_CD_SETPOS, getPos());
        if (cd > 0f)
        {
            ManagerBase.DispMessage(MsgEvents.EVENT_CD_SETVAL, m_time / cd);
            GameLevelEvents.Send.EVENT_GUANKA_PROCCANOPEN(this);
            if (m_time <= cd) return;
        }
        ManagerBase.DispMessage(MsgEvents.EVENT_CD_CLOSE);
        jump(this);
        state = enum_plant_state.enum_plant_state_over;
    }

    private void Leave()
    {
        ManagerBase.DispMessage(MsgEvents.EVENT_CD_CLOSE);
        m_time = 0f;
        GameLevelEvents.Send.EVENT_GUANKA_PROCSTOPOPEN(this);
    }
}
