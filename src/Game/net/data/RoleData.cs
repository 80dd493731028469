/*
 * Mirrors the logged-in role from server messages. InitRoleData fills in the identity and looks,
 * then hands the property and currency lists to ChgPropertys and ChgCurrencys, which can also be
 * called alone for later changes. Both merge [key, value] pairs into a dictionary, raise events
 * and pass the list on as JSON text. Level, Exp, Gold and Diamond read those dictionaries, where a
 * missing key gives 0.
 */
using Engine;
using Vossa.Framework;
using Vossa.Net;

namespace Vossa;

/// <summary>The logged-in role as the game server describes it.</summary>
public class RoleData
{
    public int _nUid;

    public string _szCurrentSceneName = "binansuo_03";

    public string _szHanxing = "hangxing";

    public string _nickname = "";

    public int _prof;

    public int[]? _arrAppearanceBody;

    public int[]? _arrAppearEquips;

    public Dictionary<string, int> _propertyDic = new();

    public Dictionary<string, int> _currencyDic = new();

    public int nUid => _nUid;

    public string Nickname => _nickname;

    public int Prof => _prof;

    public int[]? AppearanceBody => _arrAppearanceBody;

    public int[]? AppearanceEquip => _arrAppearEquips;

    public string szSceneName => _szCurrentSceneName;

    public string hxSceneName => _szHanxing;

    public int GetProperty(string key) => _propertyDic.GetValueOrDefault(key);

    public int GetCurrency(string key) => _currencyDic.GetValueOrDefault(key);

    public int Level => GetProperty(PropertyType.Level);

    public int Exp => GetProperty(PropertyType.Exp);

    public int Gold => GetCurrency(CurrencyType.Gold);

    public int Diamond => GetCurrency(CurrencyType.Diamond);

    public void SetBodyAppearance(int[] arr) => _arrAppearanceBody = arr;

    public void SetEquipAppearance(int[] arr) => _arrAppearEquips = arr;

    public void InitRoleData(JsonValue message)
    {
        // Both scene names go back to these fixed values on each init; the message is not asked
        // for them.
        _szCurrentSceneName = "binansuo_03";
        _szHanxing = "hangxing";
        _nUid = JsonLenient.Int(message, "uid");
        // Raised before the remaining fields are read, so a handler that runs at once still sees
        // the earlier nickname, looks and properties.
        RecordRedDotEvents.Send.RED_INIT_PLAYER(_nUid);
        _nickname = JsonLenient.Str(message, "nickname");
        _prof = JsonLenient.Int(message, "prof");
        if (JsonLenient.Has(message, "appearance"))
        {
            var look = message["appearance"];
            // Both lists must be there; with only one, the former looks stay and no appearance
            // event is raised.
            if (JsonLenient.Has(look, "arr") && JsonLenient.Has(look, "equip"))
            {
                _arrAppearanceBody = Ints(look["arr"]);
                _arrAppearEquips = Ints(look["equip"]);
                RecordRedDotEvents.Send.EVENT_INIT_APPEARANCE(_arrAppearEquips);
            }
        }
        // Merged, not replaced: a key the message leaves out keeps its earlier value.
        if (message.IsObject && message.TryGetValue("propertys", out var props)) ChgPropertys(props);
        if (message.IsObject && message.TryGetValue("currency", out var money)) ChgCurrencys(money);
        // Raised last, so its listeners find properties and currencies already merged.
        HeroRecordEvents.Send.EVENT_HERO_INIT();
    }

    public void ChgPropertys(JsonValue list)
    {
        if (!list.IsArray || list.Count == 0) return;
        foreach (var (key, value) in Pairs(list))
        {
            // A rise counts only against a level already known, so the first level received is
            // stored without an event. Going from 5 to 6 sends 5; an equal or lower level is
            // stored silently.
            if (key == PropertyType.Level && _propertyDic.TryGetValue(PropertyType.Level, out var old))
            {
                _propertyDic[key] = value;
                if (old < value) AppFlyerEvents.Send.EVENT_AFCALLLUA_LEVELUP(old);
                continue;
            }
            _propertyDic[key] = value;
        }
        // Sent once after the whole merge, with the list as received, including pairs that were
        // skipped here.
        XLuaEvents.Send.EVENT_CALLLUA_PROPERTYCHG(list.ToJson());
    }

    public void ChgCurrencys(JsonValue list)
    {
        if (!list.IsArray || list.Count == 0) return;
        foreach (var (key, value) in Pairs(list))
        {
            _currencyDic[key] = value;
            // Raised inside the loop: for gold 50 followed by diamond 3, a handler that runs at
            // once sees the new gold but the old diamond count.
            if (key == CurrencyType.Gold) RecordRedDotEvents.Send.EVENT_RED_GOLD_SET_NUM(value);
        }
        XLuaEvents.Send.EVENT_CALLLUA_CURRENCYCHG(list.ToJson());
    }

    // A pair that is not [key, value] is skipped rather than failing the whole list.
    private static IEnumerable<(string, int)> Pairs(JsonValue list)
    {
        foreach (var pair in list.Items)
        {
            if (!pair.IsArray || pair.Count < 2) continue;
            var key = pair[0].ToString();
            var raw = pair[1];
            // Numbers sent as text are accepted in plain integer form: "12" gives 12 and "-3"
            // gives -3, while "1.5" or " 12" gives 0.
            int value = raw.IsInt ? JsonLenient.Int(raw) : int.TryParse(raw.ToString(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
            // Keeps the marker for an unreadable number from being stored as an amount.
            if (value == JsonLenient.NotANumber) value = 0;
            yield return (key, value);
        }
    }

    private static int[] Ints(JsonValue array)
    {
        if (!array.IsArray) return [];
        var result = new int[array.Count];
        // An element that is not an integer becomes 0 instead of being dropped, so later elements
        // keep their index.
        for (var i = 0; i < result.Length; i++) result[i] = array[i].IsInt ? (int)array[i].GetLong() : 0;
        return result;
    }
}
