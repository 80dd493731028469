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
    public List<int> _listAppearance = new();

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

    /// <summary>The chosen ids, Hair first and HairColor last, joined by commas; "" when none is chosen.</summary>
    public string PackString()
    {
        _listAppearance.Clear();
        PushAppearance(Hair);
        PushAppearance(Eyebrow);
        PushAppearance(Eye);
        PushAppearance(Nose);
        PushAppearance(Mouth);
        PushAppearance(Cheek);
        PushAppearance(Tattoo);
        PushAppearance(Colour);
        PushAppearance(HairColor);
        return string.Join(",", _listAppearance);
    }

    public void PushAppearance(int id)
    {
        if (id != 0) _listAppearance.Add(id);
    }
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
/// and the models of the worn equipment, each hung at the point its model row names; equipment with
/// a style model replaces the base model's body part, and appearance it overrides comes back when
/// it is taken off.
/// </summary>
public class HeroAvatar
{
    public const string _head = "hero_face";
    public const string _body = "hero_body";
    public const string _hand = "hero_body01";
    public const string _foot = "hero_body02";
    public const string _colour = PartMaterial.SkinAdd;
    public const string _animNameDef = "empty";
    public const string AnimRoot = "anim/actor/hero/";

    /// <summary>An equipment mesh standing in for a base model's part.</summary>
    public sealed record AvatarInfo(string partName, Node? defaultPart, Node avatarPart);

    private readonly Dictionary<EquipType, string> _avatarDic = new()
    {
        [EquipType.Hat] = _head,
        [EquipType.Clothes] = _body,
        [EquipType.Glove] = _hand,
        [EquipType.Shoes] = _foot,
    };

    private static readonly Dictionary<AppearanceType, (string Src, string Target)> _materialVector = new()
    {
        [AppearanceType.Eye] = ("_EyePositionSrc", "_EyePositionTarget"),
        [AppearanceType.Mouth] = ("_MouthPositionSrc", "_MouthPositionTarget"),
        [AppearanceType.Nose] = ("_NosePositionSrc", "_NosePositionTarget"),
        [AppearanceType.Cheek] = ("_CheekPositionSrc", "_CheekPositionTarget"),
        [AppearanceType.Tattoo] = ("_FlashPositionSrc", "_FlashPositionTarget"),
    };

    private int _roleId;
    private Dictionary<AppearanceType, int> _appearanceData = new();
    private Dictionary<EquipType, int> _equipData = new();
    private readonly Dictionary<AppearanceType, Node[]> _appearanceObjs = new();
    private readonly Dictionary<EquipType, Node[]> _equipObjs = new();
    private string _animName = _animNameDef;
    private Node? _obj;
    private readonly Dictionary<string, AvatarInfo> _avatarInfo = new(StringComparer.Ordinal);
    private readonly Dictionary<EquipType, Dictionary<AppearanceType, int>> _equipDefApps = new();

    public int RoleId => _roleId;

    public string AnimName => _animName;

    public int EquipOf(EquipType slot) => _equipData.GetValueOrDefault(slot);

    public int AppearanceOf(AppearanceType type) => _appearanceData.GetValueOrDefault(type);

    /// <summary>The models loaded for a slot; empty when none.</summary>
    public IReadOnlyList<Node> EquipModels(EquipType slot) => _equipObjs.TryGetValue(slot, out var nodes) ? nodes : [];

    /// <summary>The part models loaded for an appearance type; empty when none.</summary>
    public IReadOnlyList<Node> AppearanceModels(AppearanceType type) => _appearanceObjs.TryGetValue(type, out var nodes) ? nodes : [];

    /// <summary>The equipment meshes standing in for base model parts, by part name.</summary>
    public IReadOnlyDictionary<string, AvatarInfo> SwappedParts => _avatarInfo;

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
        if (!string.IsNullOrEmpty(row.point) && _obj != null && FindChild(_obj, row.point) is { } point) node.SetParent(point, false);
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        return node;
    }

    /// <summary>Sets one appearance type: colours tint the model, the other types replace their part models.</summary>
    public void ChangeAppearance(AppearanceType type, int id)
    {
        _appearanceData[type] = id;
        if (type == AppearanceType.HairColor)
        {
            Log.Info("当前发色id----" + id);
            ChangeHairColor(id);
            return;
        }
        if (type == AppearanceType.Colour)
        {
            ChangeColour(id);
            return;
        }
        if (_appearanceObjs.Remove(type, out var old)) DestroyAll(old);
        if (id == 0 || Config.Appearance.GetData(id) is not { } row) return;
        _appearanceObjs[type] = LoadAll(row.models);

        if (_materialVector.TryGetValue(type, out var props) && _obj?.Find(_head) is { } face && PartMaterial.Of(face) is { } faceMaterial)
        {
            faceMaterial.SetVector(props.Src, Vector(row.tex_src));
            faceMaterial.SetVector(props.Target, Vector(row.tex_target));
        }
        if (type is AppearanceType.Hair or AppearanceType.Eyebrow
            && _appearanceObjs.TryGetValue(AppearanceType.Hair, out var hair) && _appearanceObjs.TryGetValue(AppearanceType.Eyebrow, out var brows))
        {
            ShareHairMaterial(hair, brows);
        }
    }

    private static Vector4 Vector(int[] v) => new(At(v, 0), At(v, 1), At(v, 2), At(v, 3));

    private static float At(int[] v, int i) => i < v.Length ? v[i] : 0f;

    // Eyebrows wear the hair's material so that both take one hair colour.
    private void ShareHairMaterial(Node[] hair, Node[] brows)
    {
        if (hair.Length == 0)
        {
            Log.Error("no hair");
            return;
        }
        if (FirstRenderer(hair[0], activeOnly: true) is not { } hairPart || PartMaterial.Of(hairPart.Node) is not { } hairMaterial)
        {
            Log.Error("no render");
            return;
        }
        var renderers = new List<MeshRenderer>();
        foreach (var brow in brows)
        {
            if (EngineObject.Gone(brow)) continue;
            renderers.Clear();
            brow.GetComponentsInChildren(true, renderers);
            foreach (var renderer in renderers) PartMaterial.Of(renderer.Node)?.CopyFrom(hairMaterial);
        }
        EngineHost.Current.Tasks.Start(main.inst, HairColourAtFrameEnd());
    }

    private System.Collections.IEnumerator HairColourAtFrameEnd()
    {
        yield return WaitForEndOfFrame.Instance;
        ChangeHairColor(_appearanceData.GetValueOrDefault(AppearanceType.HairColor));
    }

    /// <summary>Tints the skin: every part of the base model with a mesh of its own.</summary>
    public void ChangeColour(int id)
    {
        if (_obj == null) return;
        var colour = GetColour(id);
        foreach (var child in _obj.Children)
        {
            if (child.GetComponent<MeshRenderer>() != null) PartMaterial.Of(child)?.SetColor(_colour, colour);
        }
    }

    /// <summary>Tints the first renderer of every hair and eyebrow model.</summary>
    public void ChangeHairColor(int id)
    {
        if (_obj == null) return;
        var colour = GetColour(id);
        foreach (var type in new[] { AppearanceType.Hair, AppearanceType.Eyebrow })
        {
            if (!_appearanceObjs.TryGetValue(type, out var nodes)) continue;
            foreach (var node in nodes)
            {
                if (!EngineObject.Gone(node) && FirstRenderer(node, activeOnly: false) is { } renderer) PartMaterial.Of(renderer.Node)?.SetColor(_colour, colour);
            }
        }
    }

    /// <summary>The colour of an appearance row, white without a row.</summary>
    public static Color GetColour(int id) =>
        Config.Appearance.GetData(id) is { } row ? new Color(At(row.colour, 0), At(row.colour, 1), At(row.colour, 2), 1f) : Color.White;

    private static float At(float[] v, int i) => i < v.Length ? v[i] : 0f;

    /// <summary>Puts an item on a slot (0 takes it off): models, body part, appearance it overrides and animation set.</summary>
    public void ChangeEquip(EquipType slot, int id)
    {
        _equipData[slot] = id;
        ChangeEquipAvatar(slot, id);
        DestroyEquip(slot);
        if (_equipDefApps.Remove(slot, out var saved))
        {
            foreach (var (type, value) in saved) ChangeAppearance(type, value);
        }
        var row = Config.ItemEquip.GetData(id);
        if (row != null)
        {
            _equipObjs[slot] = LoadAll(row.models);
            foreach (var appearanceId in row.appearance_id)
            {
                if (Config.Appearance.GetData(appearanceId) is not { } app) continue;
                var type = (AppearanceType)app.app_type;
                if (!_equipDefApps.TryGetValue(slot, out var set)) _equipDefApps[slot] = set = new Dictionary<AppearanceType, int>();
                // The value before the first item that changed it is the one to restore.
                set.TryAdd(type, _appearanceData.GetValueOrDefault(type));
                ChangeAppearance(type, appearanceId);
            }
        }
        if (slot != EquipType.Weapon)
        {
            ChangeEquipAnimCtrl(slot, id, _animName);
            return;
        }
        _animName = row?.anim_name is { Length: > 0 } anim ? anim : _animNameDef;
        if (_obj != null)
        {
            if (_obj.GetComponent<Animator>() is { } animator) animator.ControllerPath = AnimRoot + _roleId + "/" + _animName;
            ChangeAllEquipAnimCtrl(_animName);
        }
    }

    /// <summary>Swaps the slot's body part for the item's style model part, or shows the base part again.</summary>
    private void ChangeEquipAvatar(EquipType slot, int id)
    {
        if (!_avatarDic.TryGetValue(slot, out var part)) return;
        Template? source = null;
        if (Config.ItemEquip.GetData(id) is { style_model: >= 1 } row && Config.Model.GetData(row.style_model) is { } model)
            source = HeroRes.Load(model.path);
        ChangeAvatar(source, part);
        if (source != null && _obj != null && _avatarInfo.TryGetValue(part, out var swapped))
        {
            PartMaterial.Of(swapped.avatarPart)?.SetColor(_colour, GetColour(_appearanceData.GetValueOrDefault(AppearanceType.Colour)));
            Common.ChangeLayer(_obj, "UI");
        }
    }

    /// <summary>Replaces a part of the base model by the same part of another model; none shows the base part again.</summary>
    public void ChangeAvatar(Template? source, string part)
    {
        if (_avatarInfo.Remove(part, out var before))
        {
            if (!EngineObject.Gone(before.avatarPart)) EngineObject.Destroy(before.avatarPart);
            if (before.defaultPart != null && !EngineObject.Gone(before.defaultPart)) before.defaultPart.SetActive(true);
        }
        if (source == null || _obj == null) return;
        var made = source.Instantiate();
        try
        {
            if (GetPart(made, part) is not { } sourcePart)
            {
                Log.Error("Avatar Part Not Found: " + part);
                return;
            }
            var own = GetPart(_obj, part);
            own?.SetActive(false);
            var node = new Node(part, _obj.Host);
            node.SetParent(_obj, false);
            node.LocalPosition = sourcePart.LocalPosition;
            node.LocalRotation = sourcePart.LocalRotation;
            node.LocalScale = sourcePart.LocalScale;
            node.AddComponent<SkinnedPart>();
            SetBones(node, sourcePart, _obj);
            if (sourcePart.GetComponent<MeshRenderer>() is { } mesh)
            {
                var renderer = node.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh.Mesh;
                renderer.Color = PartMaterial.Of(sourcePart)?.BaseColor ?? mesh.Color;
            }
            _avatarInfo[part] = new AvatarInfo(part, own, node);
        }
        finally
        {
            EngineObject.Destroy(made);
        }
    }

    /// <summary>Depth first over the descendants (not the node itself): the first whose name contains the text, ignoring case.</summary>
    public static Node? GetPart(Node node, string name) => Search(node, name, exact: false);

    /// <summary>Depth first over the descendants (not the node itself): the first of exactly that name.</summary>
    public static Node? FindChild(Node node, string name) => Search(node, name, exact: true);

    private static Node? Search(Node node, string name, bool exact)
    {
        foreach (var child in node.Children)
        {
            var hit = exact ? child.Name == name : child.Name.Contains(name, StringComparison.OrdinalIgnoreCase);
            if (hit) return child;
            if (Search(child, name, exact) is { } found) return found;
        }
        return null;
    }

    /// <summary>The new part follows, bone for bone, the model root's bones of the names the source part was made for.</summary>
    public static void SetBones(Node part, Node source, Node root)
    {
        if (part.GetComponent<SkinnedPart>() is not { } skin) return;
        var names = source.GetComponent<SkinnedPart>()?.BoneNames ?? [];
        skin.BoneNames = names;
        skin.Bones = names.Select(n => FindChild(root, n)).ToArray();
    }

    public Node? GetModel() => _obj;

    public void DestroyModel()
    {
        if (_obj != null && !EngineObject.Gone(_obj)) EngineObject.Destroy(_obj);
        _obj = null;
        // The part and equipment models and the swapped parts hang on the base model and go with it.
        _appearanceObjs.Clear();
        _equipObjs.Clear();
        _avatarInfo.Clear();
    }

    /// <summary>Destroys the weapon's models; the weapon id stays.</summary>
    public void DelWeapon() => DestroyEquip(EquipType.Weapon);

    /// <summary>Gives each model of the slot that has an animation path the controller of that animation set.</summary>
    public void ChangeEquipAnimCtrl(EquipType slot, int id, string name)
    {
        if (Config.ItemEquip.GetData(id) is not { } row || !_equipObjs.TryGetValue(slot, out var models)) return;
        for (int i = 0; i < row.models.Length && i < models.Length; i++)
        {
            if (Config.Model.GetData(row.models[i]) is not { anim_path.Length: > 0 } model) continue;
            if (!EngineObject.Gone(models[i]) && models[i].GetComponent<Animator>() is { } animator) animator.ControllerPath = model.anim_path + name;
        }
    }

    public void ChangeAllEquipAnimCtrl(string name)
    {
        for (var slot = EquipType.Weapon; slot <= EquipType.Bracelet; slot++) ChangeEquipAnimCtrl(slot, _equipData.GetValueOrDefault(slot), name);
    }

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
        foreach (var node in nodes)
        {
            if (!EngineObject.Gone(node)) EngineObject.Destroy(node);
        }
    }

    private static MeshRenderer? FirstRenderer(Node node, bool activeOnly)
    {
        if (node.GetComponent<MeshRenderer>() is { } own && (!activeOnly || own.Enabled)) return own;
        return node.GetComponentInChildren<MeshRenderer>(!activeOnly);
    }
}

/// <summary>Objects made from templates through the game's resource manager, or the engine's resources where the game has none (tests, tools).</summary>
internal static class HeroRes
{
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Node Instantiate(string path)
    {
        if (GameContext.Current.Find<ResMgr>() is { } res) return res.InstantiateObj(path);
        if (EngineHost.Current.Resources.LoadTemplate(path) is { } template) return template.Instantiate();
        Log.Error("obj is null, the path : " + path);
        return new Node(path);
    }

    /// <summary>The template at a path, or null (logged) when there is none.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Template? Load(string path)
    {
        var template = GameContext.Current.Find<ResMgr>() is { } res ? res.LoadPrefab(path) : EngineHost.Current.Resources.LoadTemplate(path);
        if (template == null) Log.Error("obj is null, the path : " + path);
        return template;
    }
}
