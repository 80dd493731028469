using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// The fight's bars and names over actors: monster bars, pet names, crystal bars and the crystal
/// guard mode's indicators, made, fed and removed by typed messages. One per HUD; the HUD's release destroys them.
/// </summary>
public class FightAttrUiMgr
{
    public Node? m_ParentNode;
    public FightUI? m_FightUI;
    public readonly Dictionary<int, BaseAttrUi> m_AttrUi = new();
    public readonly Dictionary<int, BaseAttrUi> m_AttrUi2 = new();

    private Callback<int, float>? hpChanged;
    private Callback<int, bool>? hpState;
    private Callback<int, int, Monster?>? dead;
    private Callback<int, Node>? addHp;
    private Callback<int, string, int, Node>? petName;
    private Callback<int, Node, float>? crystalHp;
    private Callback<int>? createTotal;
    private Callback<int, Node, float>? totalChanged;
    private Callback<int>? createCrystal;
    private Callback<int>? destroyCrystal;

    // The game of the HUD that made it, whose dispatcher its listeners join.
    private readonly GameContext game;

    public FightAttrUiMgr(Node? parent, FightUI hud)
    {
        game = GameContext.Of(hud.Host);
        m_ParentNode = parent;
        m_FightUI = hud;
        RegisterListeners();
    }

    public void RegisterListeners()
    {
        var d = game.Service<MsgDispatcher>();
        d.AddListener(MsgIds.MonsterHpChanged, hpChanged ??= SetHpProgress);
        d.AddListener(MsgIds.MonsterHpStateChange, hpState ??= SetHpState);
        d.AddListener(MonsterMsgs.MonsterDead, dead ??= RemoveHpProgress);
        d.AddListener(MsgIds.AddMonsterHpUi, addHp ??= AddHpProgress);
        d.AddListener(MsgIds.AddPetName, petName ??= AddPetName);
        d.AddListener(MsgIds.CrystalHp, crystalHp ??= OnCrystalHp);
        d.AddListener(MsgIds.CampCreateTotalCrytalHpNode, createTotal ??= CreateCryTaskModeTotalUiHpNode);
        d.AddListener(MsgIds.CampTotalCrytalHpChange, totalChanged ??= CryUiHpChanged);
        d.AddListener(MsgIds.CampCrytalUiHpCreate, createCrystal ??= CreateCryUiHpNode);
        d.AddListener(MsgIds.CampCrytalUiHpDestroy, destroyCrystal ??= DestroyCryUiHp);
    }

    public void UnRegisterListeners()
    {
        var d = game.Service<MsgDispatcher>();
        if (hpChanged != null) d.RemoveListener(MsgIds.MonsterHpChanged, hpChanged);
        if (hpState != null) d.RemoveListener(MsgIds.MonsterHpStateChange, hpState);
        if (dead != null) d.RemoveListener(MonsterMsgs.MonsterDead, dead);
        if (addHp != null) d.RemoveListener(MsgIds.AddMonsterHpUi, addHp);
        if (petName != null) d.RemoveListener(MsgIds.AddPetName, petName);
        if (crystalHp != null) d.RemoveListener(MsgIds.CrystalHp, crystalHp);
        if (createTotal != null) d.RemoveListener(MsgIds.CampCreateTotalCrytalHpNode, createTotal);
        if (totalChanged != null) d.RemoveListener(MsgIds.CampTotalCrytalHpChange, totalChanged);
        if (createCrystal != null) d.RemoveListener(MsgIds.CampCrytalUiHpCreate, createCrystal);
        if (destroyCrystal != null) d.RemoveListener(MsgIds.CampCrytalUiHpDestroy, destroyCrystal);
    }

    /// <summary>A copy of an element template under its parent, first or last among its siblings.</summary>
    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static T? Make<T>(string path, Node? parent, bool first) where T : BaseAttrUi
    {
        // No resource manager (a fight without windows): no element is made.
        var res = GameContext.Current.Find<ResMgr>();
        if (res == null || parent == null) return null;
        var node = res.InstantiateObj(path);
        node.SetParent(parent, false);
        if (first) node.SetAsFirstSibling();
        else node.SetAsLastSibling();
        var ui = node.GetComponent<T>();
        if (ui == null)
        {
            Logger.LogError(path + ": the element has no " + typeof(T).Name);
            EngineObject.Destroy(node);
        }
        return ui;
    }

    private static void Remove(Dictionary<int, BaseAttrUi> map, int id)
    {
        if (map.Remove(id, out var ui) && !EngineObject.Gone(ui.Node)) ui.Destroy();
    }

    public void SetHpProgress(int id, float fraction)
    {
        if (m_AttrUi.TryGetValue(id, out var ui)) ui.SetHpPercent(fraction);
    }

    public void SetHpState(int id, bool shown)
    {
        if (m_AttrUi.TryGetValue(id, out var ui)) ui.Node.SetActive(shown);
    }

    /// <summary>
    /// The bar of the monster that died goes. Bars are kept by the monster's uid, which the death
    /// message carries in the monster itself; its first number is the pool's guid.
    /// </summary>
    public void RemoveHpProgress(int id, int monsterId, ActorBase? monster) => Remove(m_AttrUi, monster != null ? monster.uid : id);

    public void AddHpProgress(int id, Node node)
    {
        // A pooled monster comes back with its uid: its old bar must not stay behind, full.
        Remove(m_AttrUi, id);
        var bar = Make<BossHP>(EffectConfig.BossHpUi, m_ParentNode, true);
        if (bar == null) return;
        bar.SetFloowNode(node);
        m_AttrUi[id] = bar;
    }

    public void AddPetName(int id, string name, int state, Node node)
    {
        if (state <= 0)
        {
            Remove(m_AttrUi, id);
            return;
        }
        var label = Make<PetNameUi>(EffectConfig.PetNameUi, m_FightUI?.m_PetNameNode, true);
        if (label == null) return;
        label.SetFloowNode(node);
        label.SetName(name);
        m_AttrUi[id] = label;
    }

    /// <summary>A crystal's message moves both its floating bar and its guard-mode indicator.</summary>
    private void OnCrystalHp(int id, Node node, float fraction)
    {
        AddCrystalHp(id, node, fraction);
        CryUiHpChanged(id, node, fraction);
    }

    public void AddCrystalHp(int id, Node node, float fraction)
    {
        if (fraction <= 0f)
        {
            Remove(m_AttrUi, id);
            return;
        }
        if (!m_AttrUi.ContainsKey(id))
        {
            var bar = Make<CrystalHpUi>(EffectConfig.CrystalHpUi, m_FightUI?.m_CryStalNode, true);
            if (bar == null) return;
            bar.SetFloowNode(node);
            m_AttrUi[id] = bar;
        }
        m_AttrUi[id].SetHpPercent(fraction);
    }

    public void CreateCryUiHpNode(int id) => CreateIndicator<CrystalTaskModeHpUi>(id, EffectConfig.CrystalTaskModeHpUi, m_FightUI?.m_CrystalModeHpNode);

    public void CreateCryTaskModeTotalUiHpNode(int id) => CreateIndicator<CrystalTotalHp>(id, EffectConfig.CrystalTaskModeTotalHpUi, m_FightUI?.m_CrystalTotalHpNode);

    // A second creation for one id keeps its indicator and fills it again.
    private void CreateIndicator<T>(int id, string path, Node? parent) where T : BaseAttrUi
    {
        if (!m_AttrUi2.ContainsKey(id))
        {
            var ui = Make<T>(path, parent, false);
            if (ui == null) return;
            m_AttrUi2[id] = ui;
        }
        m_AttrUi2[id].SetHpPercent(1f);
    }

    public void CryUiHpChanged(int id, Node node, float fraction)
    {
        if (m_AttrUi2.TryGetValue(id, out var ui)) ui.SetHpPercent(fraction);
    }

    public void DestroyCryUiHp(int id) => Remove(m_AttrUi2, id);

    public void Destroy()
    {
        UnRegisterListeners();
        Clear();
    }

    /// <summary>
    /// Removes every bar and indicator: the HUD outlives its fight (its window is closed, not
    /// destroyed), and a bar left over a crystal that survived would keep the old level alive.
    /// </summary>
    public void Clear()
    {
        foreach (var ui in m_AttrUi.Values) if (!EngineObject.Gone(ui.Node)) ui.Destroy();
        m_AttrUi.Clear();
        foreach (var ui in m_AttrUi2.Values) if (!EngineObject.Gone(ui.Node)) ui.Destroy();
        m_AttrUi2.Clear();
    }
}

/// <summary>A pet's name over it.</summary>
public sealed class PetNameUi : FollowingAttrUi
{
    public Node? m_FollowNode;
    public Text? m_NameText;

    public void SetName(string name)
    {
        if (m_NameText != null) m_NameText.Value = name;
    }
}
