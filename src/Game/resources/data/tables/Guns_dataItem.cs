using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class Guns_dataItem : IIntKeyRow
{
    private readonly int _Level;
    private readonly double[]? _Weapon_ak47_cost;
    private readonly double[]? _Weapon_ak47;
    private readonly double[]? _Weapon_laser_cost;
    private readonly double[]? _Weapon_laser;
    private readonly double[]? _Weapon_rpg_cost;
    private readonly double[]? _Weapon_rpg;
    private readonly double[]? _Weapon_mg_cost;
    private readonly double[]? _Weapon_mg;
    private readonly double[]? _Weapon_scatter_cost;
    private readonly double[]? _Weapon_scatter;
    private readonly double[]? _Weapon_firegun_cost;
    private readonly double[]? _Weapon_firegun;
    private readonly double[]? _Weapon_laserX_cost;
    private readonly double[]? _Weapon_laserX;
    private readonly double[]? _Weapon_awp_cost;
    private readonly double[]? _Weapon_awp;
    private readonly double[]? _Weapon_elecgun_cost;
    private readonly double[]? _Weapon_elecgun;
    private readonly double[]? _Weapon_shotgun_cost;
    private readonly double[]? _Weapon_shotgun;
    private readonly double[]? _Weapon_bouncegun_cost;
    private readonly double[]? _Weapon_bouncegun;
    private readonly double[]? _Weapon_firecrossbow_cost;
    private readonly double[]? _Weapon_firecrossbow;
    private readonly double[]? _Weapon_icecrossbow_cost;
    private readonly double[]? _Weapon_icecrossbow;
    private readonly double[]? _Weapon_elecrossbow_cost;
    private readonly double[]? _Weapon_elecrossbow;
    private readonly double[]? _Weapon_crossbow_cost;
    private readonly double[]? _Weapon_crossbow;
    private readonly double[]? _Weapon_patriot_cost;
    private readonly double[]? _Weapon_patriot;
    private readonly double[]? _Weapon_tornado_cost;
    private readonly double[]? _Weapon_tornado;
    private readonly double[]? _Weapon_boomcrossbow_cost;
    private readonly double[]? _Weapon_boomcrossbow;
    private readonly double[]? _Weapon_bubble_cost;
    private readonly double[]? _Weapon_bubble;

    internal Guns_dataItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Guns_data.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Level": _Level = DataFields.Int(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_ak47_cost": _Weapon_ak47_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_ak47": _Weapon_ak47 = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_laser_cost": _Weapon_laser_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_laser": _Weapon_laser = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_rpg_cost": _Weapon_rpg_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_rpg": _Weapon_rpg = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_mg_cost": _Weapon_mg_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_mg": _Weapon_mg = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_scatter_cost": _Weapon_scatter_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_scatter": _Weapon_scatter = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_firegun_cost": _Weapon_firegun_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_firegun": _Weapon_firegun = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_laserX_cost": _Weapon_laserX_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_laserX": _Weapon_laserX = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_awp_cost": _Weapon_awp_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_awp": _Weapon_awp = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_elecgun_cost": _Weapon_elecgun_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_elecgun": _Weapon_elecgun = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_shotgun_cost": _Weapon_shotgun_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_shotgun": _Weapon_shotgun = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_bouncegun_cost": _Weapon_bouncegun_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_bouncegun": _Weapon_bouncegun = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_firecrossbow_cost": _Weapon_firecrossbow_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_firecrossbow": _Weapon_firecrossbow = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_icecrossbow_cost": _Weapon_icecrossbow_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_icecrossbow": _Weapon_icecrossbow = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_elecrossbow_cost": _Weapon_elecrossbow_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_elecrossbow": _Weapon_elecrossbow = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_crossbow_cost": _Weapon_crossbow_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_crossbow": _Weapon_crossbow = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_patriot_cost": _Weapon_patriot_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_patriot": _Weapon_patriot = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_tornado_cost": _Weapon_tornado_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_tornado": _Weapon_tornado = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_boomcrossbow_cost": _Weapon_boomcrossbow_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_boomcrossbow": _Weapon_boomcrossbow = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_bubble_cost": _Weapon_bubble_cost = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                case "_Weapon_bubble": _Weapon_bubble = DataFields.DoubleList(value, Guns_data.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Guns_data.AssetName, index, field);
            }
        }
    }

    public int level => _Level;
    public double[]? weapon_ak47_cost => _Weapon_ak47_cost;
    public double[]? weapon_ak47 => _Weapon_ak47;
    public double[]? weapon_laser_cost => _Weapon_laser_cost;
    public double[]? weapon_laser => _Weapon_laser;
    public double[]? weapon_rpg_cost => _Weapon_rpg_cost;
    public double[]? weapon_rpg => _Weapon_rpg;
    public double[]? weapon_mg_cost => _Weapon_mg_cost;
    public double[]? weapon_mg => _Weapon_mg;
    public double[]? weapon_scatter_cost => _Weapon_scatter_cost;
    public double[]? weapon_scatter => _Weapon_scatter;
    public double[]? weapon_firegun_cost => _Weapon_firegun_cost;
    public double[]? weapon_firegun => _Weapon_firegun;
    public double[]? weapon_laserX_cost => _Weapon_laserX_cost;
    public double[]? weapon_laserX => _Weapon_laserX;
    public double[]? weapon_awp_cost => _Weapon_awp_cost;
    public double[]? weapon_awp => _Weapon_awp;
    public double[]? weapon_elecgun_cost => _Weapon_elecgun_cost;
    public double[]? weapon_elecgun => _Weapon_elecgun;
    public double[]? weapon_shotgun_cost => _Weapon_shotgun_cost;
    public double[]? weapon_shotgun => _Weapon_shotgun;
    public double[]? weapon_bouncegun_cost => _Weapon_bouncegun_cost;
    public double[]? weapon_bouncegun => _Weapon_bouncegun;
    public double[]? weapon_firecrossbow_cost => _Weapon_firecrossbow_cost;
    public double[]? weapon_firecrossbow => _Weapon_firecrossbow;
    public double[]? weapon_icecrossbow_cost => _Weapon_icecrossbow_cost;
    public double[]? weapon_icecrossbow => _Weapon_icecrossbow;
    public double[]? weapon_elecrossbow_cost => _Weapon_elecrossbow_cost;
    public double[]? weapon_elecrossbow => _Weapon_elecrossbow;
    public double[]? weapon_crossbow_cost => _Weapon_crossbow_cost;
    public double[]? weapon_crossbow => _Weapon_crossbow;
    public double[]? weapon_patriot_cost => _Weapon_patriot_cost;
    public double[]? weapon_patriot => _Weapon_patriot;
    public double[]? weapon_tornado_cost => _Weapon_tornado_cost;
    public double[]? weapon_tornado => _Weapon_tornado;
    public double[]? weapon_boomcrossbow_cost => _Weapon_boomcrossbow_cost;
    public double[]? weapon_boomcrossbow => _Weapon_boomcrossbow;
    public double[]? weapon_bubble_cost => _Weapon_bubble_cost;
    public double[]? weapon_bubble => _Weapon_bubble;

    int IIntKeyRow.Key => _Level;

    /// <summary>The double list column of that exact name; null when no such column exists.</summary>
    public double[]? GetDoubleList(string column) => column switch
    {
        "weapon_ak47_cost" => _Weapon_ak47_cost,
        "weapon_ak47" => _Weapon_ak47,
        "weapon_laser_cost" => _Weapon_laser_cost,
        "weapon_laser" => _Weapon_laser,
        "weapon_rpg_cost" => _Weapon_rpg_cost,
        "weapon_rpg" => _Weapon_rpg,
        "weapon_mg_cost" => _Weapon_mg_cost,
        "weapon_mg" => _Weapon_mg,
        "weapon_scatter_cost" => _Weapon_scatter_cost,
        "weapon_scatter" => _Weapon_scatter,
        "weapon_firegun_cost" => _Weapon_firegun_cost,
        "weapon_firegun" => _Weapon_firegun,
        "weapon_laserX_cost" => _Weapon_laserX_cost,
        "weapon_laserX" => _Weapon_laserX,
        "weapon_awp_cost" => _Weapon_awp_cost,
        "weapon_awp" => _Weapon_awp,
        "weapon_elecgun_cost" => _Weapon_elecgun_cost,
        "weapon_elecgun" => _Weapon_elecgun,
        "weapon_shotgun_cost" => _Weapon_shotgun_cost,
        "weapon_shotgun" => _Weapon_shotgun,
        "weapon_bouncegun_cost" => _Weapon_bouncegun_cost,
        "weapon_bouncegun" => _Weapon_bouncegun,
        "weapon_firecrossbow_cost" => _Weapon_firecrossbow_cost,
        "weapon_firecrossbow" => _Weapon_firecrossbow,
        "weapon_icecrossbow_cost" => _Weapon_icecrossbow_cost,
        "weapon_icecrossbow" => _Weapon_icecrossbow,
        "weapon_elecrossbow_cost" => _Weapon_elecrossbow_cost,
        "weapon_elecrossbow" => _Weapon_elecrossbow,
        "weapon_crossbow_cost" => _Weapon_crossbow_cost,
        "weapon_crossbow" => _Weapon_crossbow,
        "weapon_patriot_cost" => _Weapon_patriot_cost,
        "weapon_patriot" => _Weapon_patriot,
        "weapon_tornado_cost" => _Weapon_tornado_cost,
        "weapon_tornado" => _Weapon_tornado,
        "weapon_boomcrossbow_cost" => _Weapon_boomcrossbow_cost,
        "weapon_boomcrossbow" => _Weapon_boomcrossbow,
        "weapon_bubble_cost" => _Weapon_bubble_cost,
        "weapon_bubble" => _Weapon_bubble,
        _ => null,
    };

    public override string ToString()
    {
        var text = new StringBuilder("[Guns_dataItem]{");
        DataFields.Append(text, "level:", _Level);
        DataFields.Append(text, ", weapon_ak47_cost:", _Weapon_ak47_cost);
        DataFields.Append(text, ", weapon_ak47:", _Weapon_ak47);
        DataFields.Append(text, ", weapon_laser_cost:", _Weapon_laser_cost);
        DataFields.Append(text, ", weapon_laser:", _Weapon_laser);
        DataFields.Append(text, ", weapon_rpg_cost:", _Weapon_rpg_cost);
        DataFields.Append(text, ", weapon_rpg:", _Weapon_rpg);
        DataFields.Append(text, ", weapon_mg_cost:", _Weapon_mg_cost);
        DataFields.Append(text, ", weapon_mg:", _Weapon_mg);
        DataFields.Append(text, ", weapon_scatter_cost:", _Weapon_scatter_cost);
        DataFields.Append(text, ", weapon_scatter:", _Weapon_scatter);
        DataFields.Append(text, ", weapon_firegun_cost:", _Weapon_firegun_cost);
        DataFields.Append(text, ", weapon_firegun:", _Weapon_firegun);
        DataFields.Append(text, ", weapon_laserX_cost:", _Weapon_laserX_cost);
        DataFields.Append(text, ", weapon_laserX:", _Weapon_laserX);
        DataFields.Append(text, ", weapon_awp_cost:", _Weapon_awp_cost);
        DataFields.Append(text, ", weapon_awp:", _Weapon_awp);
        DataFields.Append(text, ", weapon_elecgun_cost:", _Weapon_elecgun_cost);
        DataFields.Append(text, ", weapon_elecgun:", _Weapon_elecgun);
        DataFields.Append(text, ", weapon_shotgun_cost:", _Weapon_shotgun_cost);
        DataFields.Append(text, ", weapon_shotgun:", _Weapon_shotgun);
        DataFields.Append(text, ", weapon_bouncegun_cost:", _Weapon_bouncegun_cost);
        DataFields.Append(text, ", weapon_bouncegun:", _Weapon_bouncegun);
        DataFields.Append(text, ", weapon_firecrossbow_cost:", _Weapon_firecrossbow_cost);
        DataFields.Append(text, ", weapon_firecrossbow:", _Weapon_firecrossbow);
        DataFields.Append(text, ", weapon_icecrossbow_cost:", _Weapon_icecrossbow_cost);
        DataFields.Append(text, ", weapon_icecrossbow:", _Weapon_icecrossbow);
        DataFields.Append(text, ", weapon_elecrossbow_cost:", _Weapon_elecrossbow_cost);
        DataFields.Append(text, ", weapon_elecrossbow:", _Weapon_elecrossbow);
        DataFields.Append(text, ", weapon_crossbow_cost:", _Weapon_crossbow_cost);
        DataFields.Append(text, ", weapon_crossbow:", _Weapon_crossbow);
        DataFields.Append(text, ", weapon_patriot_cost:", _Weapon_patriot_cost);
        DataFields.Append(text, ", weapon_patriot:", _Weapon_patriot);
        DataFields.Append(text, ", weapon_tornado_cost:", _Weapon_tornado_cost);
        DataFields.Append(text, ", weapon_tornado:", _Weapon_tornado);
        DataFields.Append(text, ", weapon_boomcrossbow_cost:", _Weapon_boomcrossbow_cost);
        DataFields.Append(text, ", weapon_boomcrossbow:", _Weapon_boomcrossbow);
        DataFields.Append(text, ", weapon_bubble_cost:", _Weapon_bubble_cost);
        DataFields.Append(text, ", weapon_bubble:", _Weapon_bubble);
        return text.Append('}').ToString();
    }
}
