/*
 * Keeps one weapon's bullet settings as serializable fields with no logic beyond ToString; the
 * values assigned here hold until the loaded data replaces them.
 */
using Engine.Audio;
using System;

namespace Game.Core
{
    /// <summary>The fixed properties of one weapon's bullet; values come from the designers' data.</summary>
    [Serializable]
    public class tagBulletStatic
    {
        public GameObject model;
        public RuntimeAnimatorController animatorcontroller;
        public Sprite sprite;
        public float fFireDelay = 0.15f;
        public float fDamage = 1f;
        public float fDamageActionWeight = 1f;
        public bool isAutomatic = true;
        public int automaticFires;
        public float automaticDelay;
        public int nPrice = 100;
        public bool HitAndKnockdown;
        public bool allowUpgradeBonus = true;
        public AudioClip fire_audioclip;
        public int nOrder;
        public bool isSniper;

        /// <summary>
        /// Gives null, not an empty string, without a model; joining it to text adds nothing, but
        /// calling a method on it throws.
        /// </summary>
        public override string ToString() => model != null ? model.ToString() : null;
    }
}
