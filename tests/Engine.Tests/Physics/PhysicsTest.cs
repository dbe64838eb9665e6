/*
 * Gives the physics tests their shared host, known settings and simple scene parts. The
 * constructor creates the host first and then sets the static physics settings; Dispose ends the
 * host and puts the settings back, so changes made by one test do not reach the next. xUnit
 * creates and disposes one instance per test.
 */
using System;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics
{
    /// <summary>A headless engine whose frames each run exactly one fixed step.</summary>
    public abstract class PhysicsTest : IDisposable
    {
        protected readonly HeadlessHost Host;

        protected PhysicsTest()
        {
            // Frame length and fixed step must stay equal: if they differ, a frame may run no step
            // or several, and counts based on Host.Steps go wrong.
            Host = new HeadlessHost(frameSeconds: 0.02f);
            Time.fixedDeltaTime = 0.02f;
            // Written in full because plain Physics would mean the enclosing test namespace here.
            Engine.Physics.Physics.gravity = new Vector3(0f, -9.81f, 0f);
            Engine.Physics.Physics.queriesHitTriggers = true;
            Engine.Physics.Physics.ResetLayerCollisions();
        }

        public virtual void Dispose()
        {
            Host.Dispose();
            Engine.Physics.Physics.ResetLayerCollisions();
            Physics2D.ResetLayerCollisions();
            Engine.Physics.Physics.gravity = new Vector3(0f, -9.81f, 0f);
            Physics2D.gravity = new Vector2(0f, -9.81f);
            Engine.Physics.Physics.queriesHitTriggers = true;
            Physics2D.queriesHitTriggers = true;
        }

        /// <summary>
        /// The size goes to the collider and the transform keeps unit scale, so local anchors are
        /// in world units. The kinematic flag has no effect unless body is true.
        /// </summary>
        protected static GameObject Box(string name, Vector3 position, Vector3 size, bool body = false, bool kinematic = false)
        {
            var go = new GameObject(name);
            go.transform.position = position;
            var col = go.AddComponent<BoxCollider>();
            col.size = size;
            if (body)
            {
                var rb = go.AddComponent<Rigidbody>();
                rb.isKinematic = kinematic;
            }
            return go;
        }

        /// <summary>
        /// The y given is the top face: the centre lies half the thickness below it.
        /// </summary>
        protected static GameObject Floor(float y = 0f) => Box("Floor", new Vector3(0f, y - 0.5f, 0f), new Vector3(40f, 1f, 40f));

        protected static bool Finite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);
    }
}
