/*
 * Lets scripts build a hero's appearance and equipment data, apply them to an avatar, and load or
 * destroy its model. Scripts fill the two data objects field by field, or through SetData and
 * ToData, and pass both to the avatar's Change. Enum values cross as plain integers: Typed and
 * Known convert them on the way in, and the ToDic handlers cast the keys back to int on the way
 * out.
 */
using Engine;
using Vossa.Framework.Lua;

namespace Vossa.Startup;

/// <summary>What the scripts reach of the hero's avatar and its appearance and equipment data.</summary>
internal static class LuaExposedHero
{
    internal static void Register()
    {
        // Setters take the new value from argument 3, after the object and the field name. ToDic
        // pushes a map with integer keys, the same form that ToData reads.
        LuaExports.Type<HeroAppearanceData>("Vossa.HeroAppearanceData")
            .Constructor(static _ => new HeroAppearanceData())
            .Field("Colour", static a => a.Colour, static (a, call) => a.Colour = call.Int(3))
            .Field("Eyebrow", static a => a.Eyebrow, static (a, call) => a.Eyebrow = call.Int(3))
            .Field("Eye", static a => a.Eye, static (a, call) => a.Eye = call.Int(3))
            .Field("Nose", static a => a.Nose, static (a, call) => a.Nose = call.Int(3))
            .Field("Cheek", static a => a.Cheek, static (a, call) => a.Cheek = call.Int(3))
            .Field("Mouth", static a => a.Mouth, static (a, call) => a.Mouth = call.Int(3))
            .Field("Hair", static a => a.Hair, static (a, call) => a.Hair = call.Int(3))
            .Field("Tattoo", static a => a.Tattoo, static (a, call) => a.Tattoo = call.Int(3))
            .Field("HairColor", static a => a.HairColor, static (a, call) => a.HairColor = call.Int(3))
            .Method("SetData", static (a, call) => { a.SetData(call.OptIntList(2)); return 0; })
            .Method("ToData", static (a, call) => { a.ToData(Typed<AppearanceType>(call.OptIntMap(2))); return 0; })
            .Method("ToDic", static (a, call) => call.PushIntMap(a.ToDic().Select(p => KeyValuePair.Create((int)p.Key, p.Value))))
            .Method("PackString", static (a, call) => call.Push(a.PackString()))
            .Method("PushAppearance", static (a, call) => { a.PushAppearance(call.Int(2)); return 0; });

        // Same shape as the appearance data, but keyed by EquipType; a nil map given to ToData
        // arrives as an empty dictionary here too.
        LuaExports.Type<HeroEquipData>("Vossa.HeroEquipData")
            .Constructor(static _ => new HeroEquipData())
            .Field("Hat", static e => e.Hat, static (e, call) => e.Hat = call.Int(3))
            .Field("Auxiliary", static e => e.Auxiliary, static (e, call) => e.Auxiliary = call.Int(3))
            .Field("Clothes", static e => e.Clothes, static (e, call) => e.Clothes = call.Int(3))
            .Field("Glove", static e => e.Glove, static (e, call) => e.Glove = call.Int(3))
            .Field("Shoes", static e => e.Shoes, static (e, call) => e.Shoes = call.Int(3))
            .Field("Weapon", static e => e.Weapon, static (e, call) => e.Weapon = call.Int(3))
            .Field("Necklace", static e => e.Necklace, static (e, call) => e.Necklace = call.Int(3))
            .Field("Bracelet", static e => e.Bracelet, static (e, call) => e.Bracelet = call.Int(3))
            .Method("SetData", static (e, call) => { e.SetData(call.OptIntList(2)); return 0; })
            .Method("ToData", static (e, call) => { e.ToData(Typed<EquipType>(call.OptIntMap(2))); return 0; })
            .Method("ToDic", static (e, call) => call.PushIntMap(e.ToDic().Select(p => KeyValuePair.Create((int)p.Key, p.Value))));

        // Shared by the type and the static functions below, so instance methods and statics such
        // as GetPart sit under one script name.
        const string avatar = "Vossa.HeroAvatar";
        // Change needs both data objects, while ChangeAvatar accepts a nil template. The
        // single-slot changes pass their key through Known first, so an undefined key raises an
        // error before the avatar is touched.
        LuaExports.Type<HeroAvatar>(avatar)
            .Constructor(static _ => new HeroAvatar())
            .Method("Change", static (h, call) => { h.Change(call.Int(2), call.Obj<HeroAppearanceData>(3), call.Obj<HeroEquipData>(4)); return 0; })
            .Method("ChangeAppearance", static (h, call) => { h.ChangeAppearance(Known<AppearanceType>(call, 2), call.Int(3)); return 0; })
            .Method("ChangeEquip", static (h, call) => { h.ChangeEquip(Known<EquipType>(call, 2), call.Int(3)); return 0; })
            .Method("LoadModel", static (h, call) => call.PushObject(h.LoadModel(call.Int(2))))
            .Method("ChangeAvatar", static (h, call) => { h.ChangeAvatar(call.OptObj<Template>(2), call.Str(3)); return 0; })
            .Method("GetModel", static (h, call) => call.PushObject(h.GetModel()))
            .Method("DestroyModel", static (h, _) => { h.DestroyModel(); return 0; })
            .Method("DelWeapon", static (h, _) => { h.DelWeapon(); return 0; });
        LuaExports.Static(avatar, "GetPart", static call => call.PushObject(HeroAvatar.GetPart(call.Obj<Node>(1), call.Str(2))));
        LuaExports.Static(avatar, "FindChild", static call => call.PushObject(HeroAvatar.FindChild(call.Obj<Node>(1), call.Str(2))));
        RegisterShowcase();
        LuaExports.Static(avatar, "SetBones", static call => { HeroAvatar.SetBones(call.Obj<Node>(1), call.Obj<Node>(2), call.Obj<Node>(3)); return 0; });
    }

    private static void RegisterShowcase()
    {
        // The role creation window dresses and hides its avatar.
        LuaExports.Static("Vossa.RoleShowcase", "Show", static call => { RoleShowcase.Show(call.Str(1), call.Int(2)); return 0; });
        LuaExports.Static("Vossa.RoleShowcase", "Hide", static _ => { RoleShowcase.Hide(); return 0; });
    }

    /// <summary>
    /// Copies the map into one keyed by T; null gives an empty dictionary, so ToData is not handed
    /// null. Keys are not compared with the enum's members, so 99 becomes (T)99.
    /// </summary>
    private static Dictionary<T, int> Typed<T>(Dictionary<int, int>? map) where T : struct, Enum =>
        map == null ? new Dictionary<T, int>() : map.ToDictionary(p => (T)(object)p.Key, p => p.Value);

    /// <summary>
    /// Reads an enum argument and rejects numbers that the enum does not define. If EquipType has
    /// no 99, passing it to ChangeEquip reports argument #2 with "EquipType expected, got 99".
    /// </summary>
    private static T Known<T>(LuaCall call, int arg) where T : struct, Enum
    {
        var value = call.Int(arg);
        if (!Enum.IsDefined(typeof(T), value)) throw new LuaArgumentError("bad argument #" + arg + " to '" + call.Name + "' (" + typeof(T).Name + " expected, got " + value + ")");
        // Boxing is what allows the cast from int to a generic T. It works only for enums whose
        // underlying type is int, here and in Typed.
        return (T)(object)value;
    }
}
