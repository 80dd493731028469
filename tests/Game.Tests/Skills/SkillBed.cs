using Engine;
using Game.Tests.Core;
using Vossa;
using Vossa.Skill;

namespace Game.Tests.Skills;

/// <summary>
/// The skill module woken (processors made, events registered) but not started, so each test
/// hands the stores the file texts it wants instead of the fetcher.
/// </summary>
public abstract class SkillBed : CoreBed
{
    protected static readonly string ShippedSkills = Path.Combine(AppContext.BaseDirectory, "content", "config", "skill");

    protected SkillBed()
    {
        AddModule("skill", new skillmanager());
        ManagerBase.Update(0f);
    }

    /// <summary>The errors of the test itself (the bed's start-up sends one event nobody here answers).</summary>
    protected List<string> Errors => Lines(Engine.LogType.Error).Where(l => l != "消息<EVENT_ENGINE_INITOVER>没有响应").ToList();

    protected static T Store<T>(string key) where T : processor_modelbase => (T)ManagerBase.mb["skill"].GetProcessorbase(key)!;

    protected static processor_skilldata Skills => Store<processor_skilldata>("data");

    protected static processor_skill_hit Hits => Store<processor_skill_hit>("processor_skill_hit");

    protected static processor_skill_missilebox Boxes => Store<processor_skill_missilebox>("processor_skill_missile");

    protected static processor_bulletlist Bullets => Store<processor_bulletlist>("bullet");

    /// <summary>The seven stores by file name, in the module's order.</summary>
    protected static IEnumerable<processor_modelbase> AllStores =>
        ManagerBase.mb["skill"].processorlist.Values.OfType<processor_modelbase>();

    protected static processor_modelbase StoreOf(string file) => AllStores.Single(s => s.getname() == file);

    /// <summary>Hands a store a file text as the fetcher would; JSON written with ' for ".</summary>
    protected static void Load(processor_modelbase store, string json) => store.loadover(json.Replace('\'', '"'));

    protected static JsonValue J(string json) => JsonValue.Parse(json.Replace('\'', '"'));

    protected static string W(JsonValue value) => SkillJson.Write(value).Replace('"', '\'');
}
