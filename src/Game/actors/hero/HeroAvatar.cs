using System.Numerics;
using Engine;

namespace Vossa;

public enum AppearanceType
{
    Hair = 1,
    Eyebrow = 2,
    Eye = 3,
    Nose = 4,
    Mouth = 5,
    Cheek = 6,
    Tattoo = 7,
    Colour = 8,
    HairColor = 9,
}

public enum EquipType
{
    Weapon = 1,
    Auxiliary = 2,
    Hat = 3,
    Clothes = 4,
    Glove = 5,
    Shoes = 6,
    Necklace = 7,
    Bracelet = 8,
}

/// <summary>The role's chosen appearance ids per part (0 for none).</summary>
public class HeroAppearanceData
{
    public int Colour;
    public int Eyebrow;
    public int Eye;
    public int Nose;
    public int Cheek;
    public int Mouth;
    public int Hair;
    public int Tattoo;
    public int HairColor;

    /// <summary>Each id goes to the type of its appearance row; a later id of a type wins; ids without a row are skipped.</summary>
    public void SetData(IReadOnlyList<int>? ids)
    {
        if (ids == null) return;
        var map = new Dictionary<AppearanceType, int>();
        foreach (var id in ids)
        {
            if (Config.Appearance.GetData(id) is { } row) map[(AppearanceType)row.app_type] = id;
        }
        ToData(map);
    }

    public void ToData(IReadOnlyDictionary<AppearanceType, int> map)
    {
        Hair = map.GetValueOrDefault(AppearanceType.Hair);
        Eyebrow = map.GetValueOrDefault(AppearanceType.Eyebrow);
        Eye = map.GetValueOrDefault(AppearanceType.Eye);
        Nose = map.GetValueOrDefault(AppearanceType.Nose);
        Mouth = map.GetValueOrDefault(AppearanceType.Mouth);
        Cheek = map.GetValueOrDefault(AppearanceType.Cheek);
        Tattoo = map.GetValueOrDefault(AppearanceType.Tattoo);
        Colour = map.GetValueOrDefault(AppearanceType.Colour);
        HairColor = map.GetValueOrDefault(AppearanceType.HairColor);
    }

    /// <summary>All nine types with their ids, in type order.</summary>
    public Dictionary<AppearanceType, int> ToDic() => new()
    {
        [AppearanceType.Hair] = Hair,
        [AppearanceType.Eyebrow] = Eyebrow,
        [AppearanceType.Eye] = Eye,
        [AppearanceType.Nose] = Nose,
        [AppearanceType.Mouth] = Mouth,
        [AppearanceType.Cheek] = Cheek,
        [AppearanceType.Tattoo] = Tattoo,
        [AppearanceType.Colour] = Colour,
        [AppearanceType.HairColor] = HairColor,
    };
}

/// <summary>The equipment item ids the role wears per slot (0 for empty).</summary>
public class HeroEquipData
{
    public int Hat;
    public int Auxiliary;
    public int Clothes;
    public int Glove;
    public int Shoes;
    public int Weapon;
    public int Necklace;
    public int Bracelet;

    /// <summary>
    /// Each item goes to the slot its sub-type names (a later item of a slot wins); an id without an
    /// equipment row is reported and skipped, and slots outside 1 to 8 are dropped.
    /// </summary>
    public void SetData(IReadOnlyList<int>? ids)
    {
        if (ids == null) return;
        var map = new Dictionary<EquipType, int>();
        foreach (var id in ids)
        {
            if (Config.ItemEquip.GetData(id) is not { } row)
            {
                Log.Error("HeroEquipData.SetData: HeroEquipData 英雄装备数据中有不存在的装备id： " + id);
                continue;
            }
            var position = Config.ItemType.GetData(row.typeId_sub)?.position ?? 0;
            if (position is >= 1 and <= 8) map[(EquipType)position] = id;
        }
        ToData(map);
    }

    public void ToData(IReadOnlyDictionary<EquipType, int> map)
    {
        Weapon = map.GetValueOrDefault(EquipType.Weapon);
        Auxiliary = map.GetValueOrDefault(EquipType.Auxiliary);
        Hat = map.GetValueOrDefault(EquipType.Hat);
        Clothes = map.GetValueOrDefault(EquipType.Clothes);
        Glove = map.GetValueOrDefault(EquipType.Glove);
        Shoes = map.GetValueOrDefault(EquipType.Shoes);
        Necklace = map.GetValueOrDefault(EquipType.Necklace);
        Bracelet = map.GetValueOrDefault(EquipType.Bracelet);
    }

    public Dictionary<EquipType, int> ToDic() => new()
    {
        [EquipType.Weapon] = Weapon,
        [EquipType.Auxiliary] = Auxiliary,
        [EquipType.Hat] = Hat,
        [EquipType.Clothes] = Clothes,
        [EquipType.Glove] = Glove,
        [EquipType.Shoes] = Shoes,
        [EquipType.Necklace] = Necklace,
        [EquipType.Bracelet] = Bracelet,
    };
}

/// <summary>
/// Builds the hero's model: the base model of the profession, the part models of the appearance
/// and the models of the worn equipment, each hung at the point its model row names.
/// </summary>
public class HeroAvatar
{
    public const string _animNameDef = "empty";

    private int _roleId;
    private Dictionary<AppearanceType, int> _appearanceData = new();
    private Dictionary<EquipType, int> _equipData = new();
    private readonly Dictionary<AppearanceType, Node[]> _appearanceObjs = new();
    private readonly Dictionary<EquipType, Node[]> _equipObjs = new();
    private string _animName = _animNameDef;
    private Node? _obj;

    public int RoleId => _roleId;

    public string AnimName => _animName;

    public int EquipOf(EquipType slot) => _equipData.GetValueOrDefault(slot);

    /// <summary>The models loaded for a slot; empty when none.</summary>
    public IReadOnlyList<Node> EquipModels(EquipType slot) => _equipObjs.TryGetValue(slot, out var nodes) ? nodes : [];

    /// <summary>Rebuilds the whole model: base model, appearance, then equipment.</summary>
    public void Change(int roleId, HeroAppearanceData appearance, HeroEquipData equip)
    {
        _roleId = roleId;
        _appearanceData = appearance.ToDic();
        _equipData = equip.ToDic();
        InitRole();
        foreach (var (type, id) in _appearanceData.ToArray()) ChangeAppearance(type, id);
        foreach (var slot in _equipObjs.Keys.ToArray()) DestroyEquip(slot);
        foreach (var (slot, id) in _equipData.ToArray()) ChangeEquip(slot, id);
    }

    private void InitRole()
    {
        DestroyModel();
        var modelId = 10001;
        if (Config.CreateRole.GetData(_roleId) is { } role) modelId = role.model;
        else Log.Error("找不到配置" + _roleId);
        _obj = LoadModel(modelId);
    }

    /// <summary>The model of a model row, on the layer "UI", hung at the row's point of the base model when it names one; null without a row.</summary>
    public Node? LoadModel(int id)
    {
        if (Config.Model.GetData(id) is not { } row)
        {
            Log.Error("没有找到对应模型" + id);
            return null;
        }
        var node = HeroRes.Instantiate(row.path);
        Common.ChangeLayer(node, "UI");
        if (!string.IsNullOrEmpty(row.point) && _obj != null && _obj.FindDeep(row.point) is { } point) node.SetParent(point, false);
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        return node;
    }

    /// <summary>Replaces the part models of one appearance type (colours change no models here).</summary>
    public void ChangeAppearance(AppearanceType type, int id)
    {
        _appearanceData[type] = id;
        if (type is AppearanceType.HairColor or AppearanceType.Colour) return;
        if (_appearanceObjs.Remove(type, out var old)) DestroyAll(old);
        if (id == 0 || Config.Appearance.GetData(id) is not { } row) return;
        _appearanceObjs[type] = LoadAll(row.models);
    }

    /// <summary>Puts an item on a slot (0 takes the slot off): its models replace the slot's, and the weapon names the animation set.</summary>
    public void ChangeEquip(EquipType slot, int id)
    {
        _equipData[slot] = id;
        DestroyEquip(slot);
        var row = Config.ItemEquip.GetData(id);
        if (row != null) _equipObjs[slot] = LoadAll(row.models);
        if (slot == EquipType.Weapon) _animName = row?.anim_name ?? _animNameDef;
    }

    public Node? GetModel() => _obj;

    public void DestroyModel()
    {
        if (_obj != null) EngineObject.Destroy(_obj);
        _obj = null;
        // The part and equipment models hang on the base model and go with it.
        _appearanceObjs.Clear();
        _equipObjs.Clear();
    }

    /// <summary>Destroys the weapon's models; the weapon id stays.</summary>
    public void DelWeapon() => DestroyEquip(EquipType.Weapon);

    private void DestroyEquip(EquipType slot)
    {
        if (_equipObjs.Remove(slot, out var nodes)) DestroyAll(nodes);
    }

    private Node[] LoadAll(int[] modelIds)
    {
        var nodes = new List<Node>(modelIds.Length);
        foreach (var modelId in modelIds)
        {
            if (LoadModel(modelId) is { } node) nodes.Add(node);
        }
        return nodes.ToArray();
    }

    private static void DestroyAll(Node[] nodes)
    {
        foreach (var node in nodes) EngineObject.Destroy(node);
    }
}

/// <summary>Objects made from templates through the game's resource manager, or the engine's resources where the game has none (tests, tools).</summary>
internal static class HeroRes
{
    public static Node Instantiate(string path)
    {
        if (Global.gApp.gResMgr is { } res) return res.InstantiateObj(path);
        if (EngineHost.Current.Resources.LoadTemplate(path) is { } template) return template.Instantiate();
        Log.Error("obj is null, the path : " + path);
        return new Node(path);
    }
}
