/*
 * Registers the bullet impact's build method, not a finished effect, under its resource path.
 */
namespace Content.Stages
{
    /// <summary>The sniper stages' resources.</summary>
    public static class SniperContent
    {
        public static void Register() => Resources.Register("Effects/BulletImpact", BulletImpactEffect.Build);
    }
}
