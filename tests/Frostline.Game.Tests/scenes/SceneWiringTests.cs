using System.Collections;
using System.Reflection;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.enemies;
using Frostline.Game.progression;
using Frostline.Game.scenes;
using Frostline.Game.turrets;

namespace Frostline.Game.Tests.scenes;

/// <summary>
/// Builders set the scene references of the game's components directly and every use is guarded,
/// so a forgotten assignment would silently do nothing. This builds every scene and names each
/// reference left unset.
/// </summary>
public class SceneWiringTests
{
    public static IEnumerable<object[]> Scenes()
    {
        yield return new object[] { SceneNames.sMainMenu, false };
        yield return new object[] { SceneNames.sMainMenu, true };
        foreach (int i in ShippedLevels.Files.List()) yield return new object[] { SceneNames.Level(i), false };
        yield return new object[] { SceneNames.Level(0), true };
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_reference_a_builder_sets_is_set(string sScene, bool bServices)
    {
        var host = new GameHost(new GameServices { Random = new SeededRandom(3) });
        var options = ShippedLevels.Options();
        options.Analytics = options.Ads = bServices;
        FrostlineGame.Install(host, options);
        Assert.True(host.LoadSceneNow(sScene));
        host.Step(1f / 60f);

        var unset = new List<string>();
        foreach (var c in host.Scene!.AllComponents)
        {
            var type = c.GetType();
            if (type.Assembly != typeof(FrostlineGame).Assembly) continue;
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!IsSceneReference(f.FieldType)) continue;
                if (listOptional.TryGetValue(type.Name + "." + f.Name, out var optional) && optional(c)) continue;
                var value = f.GetValue(c);
                if (value == null) unset.Add(type.Name + "." + f.Name + " on " + c.Obj.Name);
                else if (value is IEnumerable list and not string)
                {
                    int i = 0;
                    foreach (var item in list)
                    {
                        if (item == null) unset.Add(type.Name + "." + f.Name + "[" + i + "] on " + c.Obj.Name);
                        i++;
                    }
                }
            }
        }
        Assert.Empty(unset);
    }

    /// <summary>
    /// References no builder sets: filled in play (a target, the cell a turret stands on) or only
    /// where the scene has the thing (a camp where a road leaves, a gun's muzzle flash).
    /// </summary>
    private static readonly Dictionary<string, Func<Component, bool>> listOptional = new()
    {
        ["Level.enemyMainTarget"] = _ => true,
        ["Parcel.turret"] = _ => true,
        ["Enemy.way"] = _ => true,
        ["WayArrow.way"] = _ => true,
        ["Way.camp"] = c => ((Way)c).wayType == Way.WayTypes.WayAir,
        ["Turret.listTarget"] = _ => true,
        ["Turret.parcel"] = _ => true,
        ["Turret.goGunShoot"] = c => ((Turret)c).turretType != Turret.TurretTypes.Gun,
        ["Turret.teslaBolt_0"] = c => ((Turret)c).turretType != Turret.TurretTypes.Tesla,
        ["Turret.teslaBolt_1"] = c => ((Turret)c).turretType != Turret.TurretTypes.Tesla,
        ["Bullet.goTarget"] = _ => true,
        ["Bullet.turretOwner"] = _ => true,
        ["Bullet.audioRocket"] = _ => true,
        // Only rockets and plasma burst where they hit.
        ["Bullet.poolerExp"] = c => Under(c.Obj, "PoolBulletIce"),
        ["FlameAnim.turretOwner"] = _ => true,
        // The panel's default button follows what is on show; a panel that is switched rather than slid has no animation.
        ["MenuNav.btnDefault"] = _ => true,
        ["MenuNav.menuAnim"] = c => c.GetComponent<MenuAnim>() == null,
        // Starting a slot over is offered in the main menu only.
        ["MenuOptions.goBtnResetSlot"] = _ => MainMenuMngr.ins == null,
        ["MenuOptions.goConfirm"] = _ => MainMenuMngr.ins == null,
        ["MenuOptions.txConfirm"] = _ => MainMenuMngr.ins == null,
        ["MenuOptions.txResetSlot"] = _ => MainMenuMngr.ins == null,
    };

    private static bool Under(SceneObject? o, string sName)
    {
        for (; o != null; o = o.Parent)
            if (o.Name == sName) return true;
        return false;
    }

    private static bool IsSceneReference(Type t)
    {
        if (t.IsArray) return IsSceneReference(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return IsSceneReference(t.GetGenericArguments()[0]);
        return typeof(Component).IsAssignableFrom(t) || t == typeof(SceneObject) || t == typeof(Frostline.Engine.Assets.Sprite);
    }
}
