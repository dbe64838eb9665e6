/*
 * Ties a count and a rate to one bullet component as serializable data, and prints the three in a
 * form that does not vary with the system language.
 */
using System;
using System.Globalization;
using Game.Stages.ShootingDriving;

namespace Game.Core
{
    /// <summary>A count and a rate attached to a bullet component.</summary>
    [Serializable]
    public class tagBulletBallance
    {
        public bool enable = true;
        public BulletStaticBehaviour bulletstaticbehaviour;
        public int nCount;
        public float fRate = 1f;

        public override string ToString()
        {
            // Without a component the text begins with a space: count 3 and rate 1.5 give " (3,
            // 1.5)".
            string component = bulletstaticbehaviour != null ? bulletstaticbehaviour.ToString() : string.Empty;
            return component + " (" + nCount.ToString(CultureInfo.InvariantCulture) + ", "
                + fRate.ToString(CultureInfo.InvariantCulture) + ")";
        }
    }
}
