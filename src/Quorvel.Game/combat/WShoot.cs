using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The hero model's weapon: its attack animation calls the attack of the weapon it carries at the
/// moment of the strike, which fires that weapon's shot down the lane.
/// </summary>
public sealed class WShoot : Component
{
    public const int weaponCount = 7;
    public const float force = 2000f;
    public static readonly Vector3 spawnOffset = new(0f, 1.8f, 0f);
    public const float spawnZ = 5f;

    // Indexed by weapon: 0 unarmed, 1 axe, 2 halberd, 3 spear, 4 crossbow, 5 shield, 6 sword.
    public GameObject?[] arrows = new GameObject?[weaponCount];

    protected override void OnEnable()
    {
        if (Modules.statusGame != StatusGame.bonusEffect) return;
        var animator = GetComponent<Animator>();
        if (animator != null) animator.SetBool("Run", true);
    }

    public void AttackUnarmed() => Shoot(0, false);
    public void AttackAxe() => Shoot(1, true);
    public void AttackHalberd() => Shoot(2, true);
    public void AttackSpear() => Shoot(3, true);
    public void AttackCrossbow() => Shoot(4, true);
    public void AttackShield() => Shoot(5, true);
    public void AttackSword() => Shoot(6, true);

    /// <summary>The name of the attack each weapon's animation calls.</summary>
    public static string AttackName(int weapon) => weapon switch
    {
        1 => nameof(AttackAxe),
        2 => nameof(AttackHalberd),
        3 => nameof(AttackSpear),
        4 => nameof(AttackCrossbow),
        5 => nameof(AttackShield),
        6 => nameof(AttackSword),
        _ => nameof(AttackUnarmed),
    };

    private void Shoot(int weapon, bool sound)
    {
        if (sound) Modules.PlayAudioClipFree(Modules.audioSwipeDown);
        var template = weapon < arrows.Length ? arrows[weapon] : null;
        var p = transform.position;
        Launcher.Fire(template, new Vector3(p.X, p.Y + spawnOffset.Y, spawnZ), new Vector3(0f, 0f, force));
    }
}
