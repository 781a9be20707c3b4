/*
 * Shared firing path of the attack buttons and WShoot: takes a copy from the pool, or instantiates
 * one when there is no pool, then clears its motion before pushing.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Puts a projectile on the track: a pooled copy of the template, unrotated, pushed once.</summary>
public static class Launcher
{
    public static GameObject? Fire(GameObject? template, Vector3 position, Vector3 force)
    {
        if (template == null)
        {
            Log.Info("Launcher: no projectile template, nothing fired");
            return null;
        }
        var pool = CombatPool.Current;
        var shot = pool != null ? pool.Take(template, position) : GameObject.Instantiate(template, position, Quaternion.Identity);
        if (shot == null) return null;
        var body = shot.GetComponent<Rigidbody>();
        if (body == null)
        {
            Log.Info("Launcher: " + template.name + " has no body to push");
            return shot;
        }
        // A reused copy may still carry speed from its last flight, and the push would add to it.
        body.velocity = Vector3.Zero;
        if (force != Vector3.Zero) body.AddForce(force);
        return shot;
    }
}
