using Frostline.Engine.Assets;
using Frostline.Game.enemies;
using static Frostline.Game.enemies.EnemyInfo;

namespace Frostline.Game.scenes;

/// <summary>Builds every enemy type's sprite set from the atlas names the content painter uses.</summary>
public static class EnemySpriteSets
{
    private static readonly string[] listDir = { "bottom", "left", "right", "top" };

    public static List<EnemySpriteSet> BuildAll(AssetLibrary assets)
    {
        var list = new List<EnemySpriteSet>(iEnemyTypeCount);
        for (int i = 0; i < iEnemyTypeCount; i++) list.Add(Build(assets, (EnemyTypes)i));
        return list;
    }

    public static EnemySpriteSet Build(AssetLibrary assets, EnemyTypes type)
    {
        string sBase = "enemy/" + type + "/";
        var set = new EnemySpriteSet { enemyType = type, fWalkCycleDistance = GetWalkCycleDistance(type) };
        // Every list gets the same number of frames: the bottom list decides.
        int iFrames = Math.Max(1, assets.CountFrames(sBase + "bottom/"));
        var lists = new[] { set.listBottom, set.listLeft, set.listRight, set.listTop };
        var shadows = new[] { set.listBottomShadow, set.listLeftShadow, set.listRightShadow, set.listTopShadow };
        for (int d = 0; d < listDir.Length; d++)
        {
            for (int f = 0; f < iFrames; f++)
            {
                lists[d].Add(assets.GetSprite(sBase + listDir[d] + "/" + f));
                shadows[d].Add(assets.GetSprite(sBase + "shadow/" + listDir[d] + "/" + f));
            }
        }
        if (GetMainEnemyType(type, null) == EnemyMainTypes.Humanoid)
        {
            set.spriteHumanoidDeathBottom = assets.GetSprite(sBase + "death/bottom");
            set.spriteHumanoidDeathLeft = assets.GetSprite(sBase + "death/left");
            set.spriteHumanoidDeathRight = assets.GetSprite(sBase + "death/right");
            set.spriteHumanoidDeathTop = assets.GetSprite(sBase + "death/top");
        }
        return set;
    }

    /// <summary>
    /// Distance per whole walk cycle: short for spinning rotors and propellers, a stride for feet,
    /// longer strides for bigger walkers, a wheel or tread turn for vehicles.
    /// </summary>
    public static float GetWalkCycleDistance(EnemyTypes type) => type switch
    {
        EnemyTypes.DronA or EnemyTypes.DronB or EnemyTypes.DronC => 0.4f,
        EnemyTypes.SmallPlaneA or EnemyTypes.SmallPlaneB or EnemyTypes.AirPlaneA or EnemyTypes.AirPlaneB => 0.3f,
        EnemyTypes.GoblinA => 0.7f,
        EnemyTypes.Knight => 0.9f,
        EnemyTypes.Minotaur => 1.1f,
        EnemyTypes.TankA or EnemyTypes.TankB or EnemyTypes.TankC or EnemyTypes.TankD or EnemyTypes.TankE => 0.6f,
        _ => 0.5f,
    };
}
