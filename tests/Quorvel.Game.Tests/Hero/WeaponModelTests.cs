using Quorvel.Engine;
using Quorvel.Game.Tests.Core;

namespace Quorvel.Game.Tests.Hero;

// Each armour's weapon is a model of its own in the hero's right hand; the bare hero fights with its fists.
public class WeaponModelTests : SharedStateScope
{
    private static Transform ArmRight(GameObject template) =>
        template.transform.GetChild(5).GetChild(HeroRig.body).GetChild(HeroRig.armRight);

    private static Transform? Weapon(GameObject template) => Modules.GetChildObject(ArmRight(template), HeroWeapon.name);

    // The parts of a weapon by name, in order: what tells one weapon from another.
    private static string Parts(Transform weapon) =>
        string.Join(",", weapon.gameObject.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.gameObject.name));

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "Haft,AxeHead,AxeBack")]
    [InlineData(2, "Pole,HalberdBlade,HalberdHook,HalberdSpike")]
    [InlineData(3, "Shaft,Tassel,SpearTip")]
    [InlineData(4, "Stock,Bow,Cord,Bolt")]
    [InlineData(5, "ShieldFace,ShieldRim,ShieldBoss,ShieldBand")]
    [InlineData(6, "Pommel,Hilt,Guard,Blade")]
    public void Every_hero_holds_the_weapon_of_its_armour_in_the_right_hand(int armour, string parts)
    {
        for (var hero = 1; hero <= HeroTemplates.heroCount; hero++)
        {
            var template = HeroTemplates.Find(HeroTemplates.Code(hero, armour))!;
            var weapon = Weapon(template);
            if (armour == 0)
            {
                Assert.Null(weapon);
                continue;
            }
            Assert.NotNull(weapon);
            Assert.Equal(parts, Parts(weapon));
            // Held at the hand (the shield on the forearm just above it), and nowhere in the left hand.
            var hand = Modules.GetChildObject(ArmRight(template), "Hand")!;
            Assert.InRange(System.Numerics.Vector3.Distance(weapon.position, hand.position), 0f, 0.4f);
            Assert.Null(Modules.GetChildObject(template.transform.GetChild(5).GetChild(HeroRig.body).GetChild(HeroRig.armLeft), HeroWeapon.name));
        }
    }

    [Fact]
    public void The_weapon_follows_the_arm_through_the_attack_pose()
    {
        var template = HeroTemplates.Find(HeroTemplates.Code(2, 6))!;
        var arm = ArmRight(template);
        var weapon = Weapon(template)!;
        var before = weapon.position;
        arm.localEulerAngles = new System.Numerics.Vector3(-120f, 0, 0);
        var raised = weapon.position;
        arm.localEulerAngles = System.Numerics.Vector3.Zero;
        Assert.True(System.Numerics.Vector3.Distance(before, raised) > 0.5f, $"the sword stayed at {before} when the arm was raised");
    }
}
