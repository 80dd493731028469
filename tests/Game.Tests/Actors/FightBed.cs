using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.Actors;
using Vossa.Configuration;
using Vossa.Skill;

namespace Game.Tests.Actors;

/// <summary>Rolls given in advance; a test sees how many were drawn.</summary>
internal sealed class ScriptedRolls(params int[] rolls) : IRollSource
{
    private int next;

    public int Drawn => next;

    public int Range(int min, int max) =>
        next < rolls.Length ? rolls[next++] : throw new InvalidOperationException("more rolls drawn than scripted (" + rolls.Length + ")");
}

/// <summary>
/// A fight in a fresh game: the damage formula's module and the buffer module, the
/// shipped formula tuning, and actors made on demand. Rolls are scripted per test.
/// </summary>
public abstract class FightBed : FrameworkTest
{
    internal readonly processor_hurthelper Hurt;
    internal readonly processor_buffer_config Buffs;

    protected FightBed()
    {
        var skill = new HurtOnly();
        ManagerBase.mb.Add("skill", skill);
        ManagerBase.mb.Add("buffer", new BufferModule());
        // The first tick makes the processors and registers their events; the buffer file is handed in by the tests.
        foreach (var module in ManagerBase.mb.Values)
        {
            module.InitProcessor();
            module.Register();
            foreach (var p in module.processorlist.Values) p.Register();
        }
        Hurt = (processor_hurthelper)skill.GetProcessorbase("hurthelper")!;
        Buffs = (processor_buffer_config)ManagerBase.mb["buffer"].GetProcessorbase("config")!;
        foreach (var (id, value) in FormulaTuning.Rows) Tune(id, value);
    }

    private sealed class HurtOnly : ManagerBase
    {
        public override void InitProcessor() => AddProcessor("hurthelper", new processor_hurthelper(this));
    }

    protected static void Tune(string id, float value)
    {
        global::Config.AttributeGlobal.m_dicValues[id] = new global::Config.AttributeGlobal { id = id, Global_name = id, value1 = value };
        FormulaTuning.Refresh();
    }

    protected void Script(params int[] rolls) => FightRandom.Current.Source = new ScriptedRolls(rolls);

    protected int RollsDrawn => ((ScriptedRolls)FightRandom.Current.Source).Drawn;

    /// <summary>A live actor on its own node with these attributes.</summary>
    protected ActorBase Actor(params (string Key, int Val)[] attributes) => Actor<ActorBase>(attributes);

    protected T Actor<T>(params (string Key, int Val)[] attributes) where T : ActorBase, new()
    {
        var actor = new Node("actor", Host).AddComponent<T>();
        foreach (var (key, val) in attributes) actor.Attr.Add(new AttrItem(key, val));
        return actor;
    }

    /// <summary>Loads buff records given as JSON text, as the file would arrive.</summary>
    protected void Records(string json) => Buffs.loadover(json);

    protected static hitinfo Hit(int damage) => new(Engine.JsonValue.Parse("{\"damage\": " + damage + "}"));
}
