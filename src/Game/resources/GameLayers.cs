using Engine;

namespace Vossa.Resources;

/// <summary>
/// The names of the game's engine layers. Sides are layers (the hero on "MainRole", level monsters
/// on "Monster", bosses on the boss layer), so the names are given once, before anything asks for
/// them; the numbers are the ones <see cref="GameConstVal"/> fixes.
/// </summary>
public static class GameLayers
{
    public const string MainRole = "MainRole";
    public const string Monster = "Monster";
    public const string Pet = "Pet";
    public const string Boss = "Boss";
    public const string FlyMonster = "FlyMonster";
    public const string CrossMonster = "CrossMonster";
    public const string StaticMap = "StaticMap";
    public const string MainBullet = "MainBullet";
    public const string MonsterBullet = "MonsterBullet";
    public const string WallCollider = "wall_collider";
    public const string AttractMonster = "AttractMonster";
    /// <summary>The level editor's preview models, which its pointer picks.</summary>
    public const string PlantModel = "plantmodel";

    public const int MainBulletLayer = 8;
    public const int MonsterBulletLayer = 9;
    public const int WallColliderLayer = 15;
    /// <summary>The sphere around the hero that draws monsters in: no bullet meets it.</summary>
    public const int AttractMonsterLayer = 25;
    public const int PlantModelLayer = 26;

    /// <summary>Names the layers; the same names every time, so any host of the process may call it.</summary>
    public static void NameAll()
    {
        Set(GameConstVal.FlyMonsterLayer, FlyMonster);
        Set(GameConstVal.CrossMonsterLayer, CrossMonster);
        Set(GameConstVal.StaticMapLayer, StaticMap);
        Set(GameConstVal.MainRoleLayer, MainRole);
        Set(GameConstVal.MonsterLayer, Monster);
        Set(GameConstVal.BossLayer, Boss);
        Set(GameConstVal.PetLayer, Pet);
        Set(MainBulletLayer, MainBullet);
        Set(MonsterBulletLayer, MonsterBullet);
        Set(WallColliderLayer, WallCollider);
        Set(AttractMonsterLayer, AttractMonster);
        Set(PlantModelLayer, PlantModel);
    }

    /// <summary>
    /// Bullets meet only the other side: the player's bullets pass through the player's side and
    /// monster bullets through the monsters, and no bullet meets another.
    /// </summary>
    public static void ApplyCollisionMatrix(PhysicsWorld world)
    {
        int[] friendly = [GameConstVal.MainRoleLayer, GameConstVal.PetLayer, MainBulletLayer, MonsterBulletLayer];
        foreach (var layer in friendly) world.IgnoreLayerCollision(MainBulletLayer, layer);
        int[] monsters = [GameConstVal.MonsterLayer, GameConstVal.BossLayer, GameConstVal.FlyMonsterLayer, GameConstVal.CrossMonsterLayer, MonsterBulletLayer];
        foreach (var layer in monsters) world.IgnoreLayerCollision(MonsterBulletLayer, layer);
        world.IgnoreLayerCollision(MainBulletLayer, AttractMonsterLayer);
        world.IgnoreLayerCollision(MonsterBulletLayer, AttractMonsterLayer);
    }

    private static void Set(int layer, string name)
    {
        if (Layers.LayerToName(layer) != name) Layers.SetName(layer, name);
    }

    /// <summary>The layers of the opponents of a side: monsters for the player's side, the player's side for monsters.</summary>
    public static int OpponentMask(int layer)
    {
        var friendly = layer == GameConstVal.MainRoleLayer || layer == GameConstVal.PetLayer || layer == MainBulletLayer;
        return friendly
            ? (1 << GameConstVal.MonsterLayer) | (1 << GameConstVal.BossLayer) | (1 << GameConstVal.FlyMonsterLayer) | (1 << GameConstVal.CrossMonsterLayer)
            : (1 << GameConstVal.MainRoleLayer) | (1 << GameConstVal.PetLayer);
    }
}
