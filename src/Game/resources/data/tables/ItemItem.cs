using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class ItemItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly string? _Name;
    private readonly int _Showtype;
    private readonly float _Dtime;
    private readonly float _ShowParam;
    private readonly int _Showorder;
    private readonly string? _Gamename;
    private readonly string? _Image_grow;
    private readonly string? _Image_time;
    private readonly float[]? _Opencondition;
    private readonly float[]? _Supercondition;
    private readonly float _SecDtime;
    private readonly int _Qualevel;
    private readonly int _Morelv;
    private readonly int _Maxlv;
    private readonly int _LvParam;
    private readonly string? _PropEffect;
    private readonly string? _OpenBoxImg;
    private readonly string? _CloseBoxImg;
    private readonly int _SourceLanguage;
    private readonly int _DetailTip;
    private readonly int[]? _WeaponParams;
    private readonly string? _SkillIcon;
    private readonly string? _SkillIcon2;
    private readonly int _SkillTitle1;
    private readonly int _SkillDec1;
    private readonly int _SkillTitle2;
    private readonly int _SkillDec2;
    private readonly string? _SkillDec;
    private readonly int _MixSkillTitle;
    private readonly int _MixSkillDec;
    private readonly int _For13BaseLv;
    private readonly int _For13BaseQual;

    internal ItemItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Item.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_Name": _Name = DataFields.Text(value, Item.AssetName, index, field); break;
                case "_Showtype": _Showtype = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_Dtime": _Dtime = DataFields.Float(value, Item.AssetName, index, field); break;
                case "_ShowParam": _ShowParam = DataFields.Float(value, Item.AssetName, index, field); break;
                case "_Showorder": _Showorder = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_Gamename": _Gamename = DataFields.Text(value, Item.AssetName, index, field); break;
                case "_Image_grow": _Image_grow = DataFields.Text(value, Item.AssetName, index, field); break;
                case "_Image_time": _Image_time = DataFields.Text(value, Item.AssetName, index, field); break;
                case "_Opencondition": _Opencondition = DataFields.FloatList(value, Item.AssetName, index, field); break;
                case "_Supercondition": _Supercondition = DataFields.FloatList(value, Item.AssetName, index, field); break;
                case "_SecDtime": _SecDtime = DataFields.Float(value, Item.AssetName, index, field); break;
                case "_Qualevel": _Qualevel = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_Morelv": _Morelv = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_Maxlv": _Maxlv = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_LvParam": _LvParam = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_PropEffect": _PropEffect = DataFields.Text(value, Item.AssetName, index, field); break;
                case "_OpenBoxImg": _OpenBoxImg = DataFields.Text(value, Item.AssetName, index, field); break;
                case "_CloseBoxImg": _CloseBoxImg = DataFields.Text(value, Item.AssetName, index, field); break;
                case "_SourceLanguage": _SourceLanguage = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_DetailTip": _DetailTip = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_WeaponParams": _WeaponParams = DataFields.IntList(value, Item.AssetName, index, field); break;
                case "_SkillIcon": _SkillIcon = DataFields.Text(value, Item.AssetName, index, field); break;
                case "_SkillIcon2": _SkillIcon2 = DataFields.Text(value, Item.AssetName, index, field); break;
                case "_SkillTitle1": _SkillTitle1 = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_SkillDec1": _SkillDec1 = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_SkillTitle2": _SkillTitle2 = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_SkillDec2": _SkillDec2 = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_SkillDec": _SkillDec = DataFields.Text(value, Item.AssetName, index, field); break;
                case "_MixSkillTitle": _MixSkillTitle = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_MixSkillDec": _MixSkillDec = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_For13BaseLv": _For13BaseLv = DataFields.Int(value, Item.AssetName, index, field); break;
                case "_For13BaseQual": _For13BaseQual = DataFields.Int(value, Item.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Item.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public string? name => _Name;
    public int showtype => _Showtype;
    public float dtime => _Dtime;
    public float showParam => _ShowParam;
    public int showorder => _Showorder;
    public string? gamename => _Gamename;
    public string? image_grow => _Image_grow;
    public string? image_time => _Image_time;
    public float[]? opencondition => _Opencondition;
    public float[]? supercondition => _Supercondition;
    public float secDtime => _SecDtime;
    public int qualevel => _Qualevel;
    public int morelv => _Morelv;
    public int maxlv => _Maxlv;
    public int lvParam => _LvParam;
    public string? propEffect => _PropEffect;
    public string? openBoxImg => _OpenBoxImg;
    public string? closeBoxImg => _CloseBoxImg;
    public int sourceLanguage => _SourceLanguage;
    public int detailTip => _DetailTip;
    public int[]? weaponParams => _WeaponParams;
    public string? skillIcon => _SkillIcon;
    public string? skillIcon2 => _SkillIcon2;
    public int skillTitle1 => _SkillTitle1;
    public int skillDec1 => _SkillDec1;
    public int skillTitle2 => _SkillTitle2;
    public int skillDec2 => _SkillDec2;
    public string? skillDec => _SkillDec;
    public int mixSkillTitle => _MixSkillTitle;
    public int mixSkillDec => _MixSkillDec;
    public int for13BaseLv => _For13BaseLv;
    public int for13BaseQual => _For13BaseQual;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[ItemItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", name:", _Name);
        DataFields.Append(text, ", showtype:", _Showtype);
        DataFields.Append(text, ", dtime:", _Dtime);
        DataFields.Append(text, ", showParam:", _ShowParam);
        DataFields.Append(text, ", showorder:", _Showorder);
        DataFields.Append(text, ", gamename:", _Gamename);
        DataFields.Append(text, ", image_grow:", _Image_grow);
        DataFields.Append(text, ", image_time:", _Image_time);
        DataFields.Append(text, ", opencondition:", _Opencondition);
        DataFields.Append(text, ", supercondition:", _Supercondition);
        DataFields.Append(text, ", secDtime:", _SecDtime);
        DataFields.Append(text, ", qualevel:", _Qualevel);
        DataFields.Append(text, ", morelv:", _Morelv);
        DataFields.Append(text, ", maxlv:", _Maxlv);
        DataFields.Append(text, ", lvParam:", _LvParam);
        DataFields.Append(text, ", propEffect:", _PropEffect);
        DataFields.Append(text, ", openBoxImg:", _OpenBoxImg);
        DataFields.Append(text, ", closeBoxImg:", _CloseBoxImg);
        DataFields.Append(text, ", sourceLanguage:", _SourceLanguage);
        DataFields.Append(text, ", detailTip:", _DetailTip);
        DataFields.Append(text, ", weaponParams:", _WeaponParams);
        DataFields.Append(text, ", skillIcon:", _SkillIcon);
        DataFields.Append(text, ", skillIcon2:", _SkillIcon2);
        DataFields.Append(text, ", skillTitle1:", _SkillTitle1);
        DataFields.Append(text, ", skillDec1:", _SkillDec1);
        DataFields.Append(text, ", skillTitle2:", _SkillTitle2);
        DataFields.Append(text, ", skillDec2:", _SkillDec2);
        DataFields.Append(text, ", skillDec:", _SkillDec);
        DataFields.Append(text, ", mixSkillTitle:", _MixSkillTitle);
        DataFields.Append(text, ", mixSkillDec:", _MixSkillDec);
        DataFields.Append(text, ", for13BaseLv:", _For13BaseLv);
        DataFields.Append(text, ", for13BaseQual:", _For13BaseQual);
        return text.Append('}').ToString();
    }
}
