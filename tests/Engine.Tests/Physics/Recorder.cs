/*
 * Turns contact callbacks into text entries kept in arrival order, so a test can count them or
 * compare their positions. Collision enters also keep the Collision itself, for checks on contact
 * points and velocity.
 */
using System.Collections.Generic;
using Engine.Physics;

namespace Engine.Tests.Physics
{
    /// <summary>Writes every contact step it receives as "Kind:otherName".</summary>
    public class ContactRecorder : Behaviour
    {
        public readonly List<string> Log = new();
        public readonly List<Collision> Collisions = new();

        public override void OnTriggerEnter(Collider other) => Log.Add("TriggerEnter:" + Name(other));
        public override void OnTriggerStay(Collider other) => Log.Add("TriggerStay:" + Name(other));
        public override void OnTriggerExit(Collider other) => Log.Add("TriggerExit:" + Name(other));
        public override void OnCollisionEnter(Collision c) { Log.Add("CollisionEnter:" + Name(c.collider)); Collisions.Add(c); }
        public override void OnCollisionStay(Collision c) => Log.Add("CollisionStay:" + Name(c.collider));
        public override void OnCollisionExit(Collision c) => Log.Add("CollisionExit:" + Name(c.collider));

        /// <summary>
        /// Without a collider the entry ends in "none", as in the exit that follows the other
        /// object's destruction.
        /// </summary>
        static string Name(Collider? c) => c != null ? c.gameObject.name : "none";

        /// <summary>
        /// Matches the whole entry, kind and name together.
        /// </summary>
        public int Count(string entry) => Log.FindAll(e => e == entry).Count;
    }
}
