using System.Numerics;

namespace Vossa;

/// <summary>A skill played as a timeline: its duration and its actions by the second they happen at.</summary>
public class SkillData
{
    public int id;
    public float time;
    public Dictionary<float, SkillAction.Data> behaviorDic;

    public SkillData(int id, float time, Dictionary<float, SkillAction.Data> behaviorDic)
    {
        this.id = id;
        this.time = time;
        this.behaviorDic = behaviorDic;
    }
}

/// <summary>One running timeline skill: who casts it and what it plays.</summary>
public class SkillBase
{
    public ActorBase? m_Caster;
    public SkillData? m_Data;

    public ActorBase? Caster
    {
        get => m_Caster;
        set => m_Caster = value;
    }
}

/// <summary>The timeline's action kinds and the data each reads. Only the animation action does anything yet.</summary>
public class SkillAction
{
    public enum Type
    {
        Anim = 0,
        hit = 1,
    }

    public abstract class Base
    {
        public abstract void Action(SkillBase skill, Data? data);
    }

    public class Anim : Base
    {
        public override void Action(SkillBase skill, Data? data)
        {
            if (skill.Caster is not { } caster || data is not AnimPlayData play) return;
            caster.AnimCtrl.Play(play.stateName, play.layer, play.normalizedTime);
        }
    }

    public class Hit : Base
    {
        public override void Action(SkillBase skill, Data? data)
        {
        }
    }

    public class Data
    {
    }

    public class AnimData : Data
    {
        public string stateName = "";
        public int layer = -1;
    }

    public class AnimPlayData : AnimData
    {
        // Negative infinity: the animator picks the start point (it starts from the beginning).
        public float normalizedTime = float.NegativeInfinity;
    }

    public class HitData : Data
    {
        public Vector3 offsetPos = Vector3.Zero;
        public Vector3 offsetAngle = Vector3.Zero;
        public float ratio = 1f;
    }

    public class HitBoxData : HitData
    {
        public Vector3 size = Vector3.One;
    }
}
