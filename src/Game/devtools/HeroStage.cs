using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using R = Vantor.KeldraARPG1.Common.KDConsts.EquipRarities;
using T = Vantor.KeldraARPG1.Common.KDConsts.EquipCardTypes;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Stages the hero on a development map for a look or a screenshot, chosen by the environment variable
/// <see cref="Variable"/>: "knight" (legendary steel of a set, sword and shield), "ranger" (uncommon leather and a
/// bow), "fight" (the slot's hero swinging on and on at a goblin in front of it, whose health is topped up) or
/// "loot" (the hero alone cutting down three weak goblins in front of it, whose loot falls round them).
/// </summary>
public class HeroStage : MapStage
{
    public const string Variable = "KELDRA_HERO_STAGE";

    public static void AddIfAsked(GameObject map) => AddIfAsked<HeroStage>(map, Variable);

    protected override IEnumerator Stage()
    {
        yield return null;
        var map = GameScene.Instance;
        if (map == null || map.heroController is not { } controller || controller.Hero is not { } hero)
            yield break;
        if (map.camera != null)
            map.camera.distance = 5f;
        switch (stage)
        {
            case "knight":
                Dress(hero, 1, R.E_Legendary, T.BodySteelArmor, T.LowerSteelArmor, T.HeadSteelArmor, T.GlovesSteelArmor, T.BootsSteelArmor, T.Sword20, T.Shield08);
                controller.InitEquipment();
                break;
            case "ranger":
                Dress(hero, 0, R.B_Uncommon, T.BodyRanger, T.LowerRanger, T.HeadRanger, T.GlovesRanger, T.BootsRanger, T.Bow12);
                controller.InitEquipment();
                break;
            case "fight":
                var enemy = Goblin(map, controller.transform.TransformPoint(new Vector3(0f, 0f, 1.7f)));
                while (enemy != null && enemy.IsPlaying && enemy.Char != null)
                {
                    if (enemy.Char.HPCurrent < enemy.Char.HPMax / 2)
                        enemy.Char.HPCurrent = enemy.Char.HPMax;
                    if (controller.canAction)
                        controller.AttackMelee();
                    yield return null;
                }
                break;
            case "loot":
                map.RemoveAlly(true);
                var goblins = new[] { -1.2f, 0f, 1.2f }.Select(x => Goblin(map, controller.transform.TransformPoint(new Vector3(x, 0f, 1.6f)))).ToList();
                foreach (var goblin in goblins)
                {
                    if (goblin?.Char != null)
                        goblin.Char.HPCurrent = 1;
                }
                while (goblins.Any(g => g != null && g.IsPlaying))
                {
                    if (controller.canAction)
                        controller.AttackMelee();
                    yield return null;
                }
                break;
        }
    }

    private static void Dress(Hero hero, int setNumber, R rarity, params T[] types)
    {
        foreach (var type in types)
        {
            var card = new GameCardEquipment(type, rarity, setNumber);
            hero.EquipmentSlots.Set(LevelHelper.GetEquipmentSlot(card), card);
        }
    }

    private static Vantor.KeldraARPG1.Controllers.Enemies.EnemyController? Goblin(GameScene map, Vector3 at)
    {
        var holder = new GameObject("StagedGoblin");
        holder.transform.SetParent(map.transform, false);
        holder.transform.position = at;
        holder.transform.rotation = QuaternionEx.Euler(0f, 180f, 0f);
        return map.SpawnEnemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, null, holder);
    }
}
