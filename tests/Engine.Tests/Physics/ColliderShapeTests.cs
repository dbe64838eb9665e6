/*
 * Checks that collider settings become physics shapes of the right size in the right place. Each
 * test builds its objects and sets their values, and those that query the physics world call
 * Host.Step first so that it takes in new or changed colliders. Expected hit distances are worked
 * out by hand from the ray's origin to the near surface. The other tests cover copying an inactive
 * template, rescaling several static colliders in one frame and moving one while time stands
 * still.
 */
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics
{
    public class ColliderShapeTests : PhysicsTest
    {
        /// <summary>
        /// A distance is the gap from the origin to the first surface. The x capsule is 3 long with
        /// its caps included, so it ends at x = 1.5 and a ray from x = 5 travels 3.5; at x = 0.9
        /// the ray meets the straight side at y = 0.5, hence 4.5. An upright capsule would be
        /// missed there, which is what proves the axis.
        /// </summary>
        public static TheoryData<string, Vector3, Vector3, float> Rays => new()
        {
            // collider kind, ray origin, direction, expected hit distance
            { "capsule-x", new Vector3(0.9f, 5f, 0f), Vector3.down, 4.5f },
            { "capsule-x", new Vector3(5f, 0f, 0f), Vector3.left, 3.5f },
            { "capsule-z", new Vector3(0f, 0f, -5f), Vector3.forward, 3.5f },
            { "sphere-scaled", new Vector3(0f, 5f, 0f), Vector3.down, 4f },
            { "box-centre", new Vector3(0f, 5f, 0f), Vector3.down, 3f },
            { "child-of-body", new Vector3(2f, 5f, 0f), Vector3.down, 4.5f },
            { "cube-primitive", new Vector3(0f, 5f, 0f), Vector3.down, 4.5f },
            { "plane-primitive", new Vector3(3f, 5f, 3f), Vector3.down, 4.995f }, // a thin slab
        };

        [Theory]
        [MemberData(nameof(Rays))]
        public void Shape_IsWhereItsValuesPutIt(string kind, Vector3 origin, Vector3 dir, float distance)
        {
            // Without this the body in the child-of-body case would start to fall during the step
            // and change the distance.
            Engine.Physics.Physics.gravity = Vector3.zero;
            var go = new GameObject(kind);
            switch (kind)
            {
                case "capsule-x": { var c = go.AddComponent<CapsuleCollider>(); c.direction = 0; c.height = 3f; c.radius = 0.5f; break; }
                case "capsule-z": { var c = go.AddComponent<CapsuleCollider>(); c.direction = 2; c.height = 3f; c.radius = 0.5f; break; }
                // A sphere stays round under uneven scale by taking the largest axis: radius 0.5
                // times 2 gives 1, so the ray from y = 5 travels 4.
                case "sphere-scaled": go.transform.localScale = new Vector3(1f, 2f, 1f); go.AddComponent<SphereCollider>(); break;
                // The centre at 1.5 plus half the default height of 1 puts the top at y = 2, so
                // the ray travels 3.
                case "box-centre": { var b = go.AddComponent<BoxCollider>(); b.center = new Vector3(0f, 1.5f, 0f); break; }
                case "child-of-body":
                {
                    // Only the parent has a body. The child's box must join it with its offset of
                    // 2 kept, or the ray at x = 2 finds nothing.
                    go.AddComponent<Rigidbody>();
                    var child = new GameObject("Part");
                    child.transform.SetParent(go.transform, false);
                    child.transform.localPosition = new Vector3(2f, 0f, 0f);
                    child.AddComponent<BoxCollider>();
                    break;
                }
                // CreatePrimitive makes its own object, so the empty one made above is thrown
                // away.
                case "cube-primitive": Object.Destroy(go); go = Primitives.CreatePrimitive(PrimitiveType.Cube); break;
                case "plane-primitive": Object.Destroy(go); go = Primitives.CreatePrimitive(PrimitiveType.Plane); break;
            }
            Host.Step();
            Assert.True(Engine.Physics.Physics.Raycast(origin, dir, out var hit, 100f), kind);
            Assert.Equal(distance, hit.distance, 2);
        }

        [Fact]
        public void TemplateCopy_KeepsColliderAndBodyValues()
        {
            var template = new GameObject("Missile");
            // The template is inactive while it is set up, and the copy is switched on only after
            // cloning, so the values have to survive the copy before the collider comes into use.
            template.SetActive(false);
            var box = template.AddComponent<BoxCollider>();
            box.size = new Vector3(0.2f, 0.2f, 1f);
            box.isTrigger = true;
            var rb = template.AddComponent<Rigidbody>();
            rb.mass = 3f;
            rb.isKinematic = true;
            rb.useGravity = false;
            var copy = Object.Instantiate(template);
            copy.SetActive(true);
            var cb = copy.GetComponent<BoxCollider>()!;
            var crb = copy.GetComponent<Rigidbody>()!;
            Assert.Equal(new Vector3(0.2f, 0.2f, 1f), cb.size);
            Assert.True(cb.isTrigger);
            Assert.Equal(3f, crb.mass);
            Assert.True(crb.isKinematic);
            Assert.False(crb.useGravity);
            // The copied collider must belong to the copy's own body and not still point at the
            // template's.
            Assert.True(cb.attachedRigidbody == crb);
        }

        [Fact]
        public void StaticColliders_RescaledTogether_AllTakeTheirNewSize()
        {
            // Two 3D boxes and one 2D box are rescaled between the same two steps, which would
            // expose an update that stops after the first change or covers only one of the physics
            // worlds.
            var a = Box("A", Vector3.zero, Vector3.one);
            var b = Box("B", new Vector3(5f, 0f, 0f), Vector3.one);
            var c = new GameObject("C");
            c.transform.position = new Vector3(10f, 0f, 0f);
            c.AddComponent<BoxCollider2D>();
            Host.Step();
            a.transform.localScale = new Vector3(1f, 4f, 1f);
            b.transform.localScale = new Vector3(1f, 4f, 1f);
            c.transform.localScale = new Vector3(1f, 4f, 1f);
            Host.Step();
            Assert.Equal(4f, a.GetComponent<BoxCollider>()!.bounds.size.y, 2);
            Assert.Equal(4f, b.GetComponent<BoxCollider>()!.bounds.size.y, 2);
            // The new half height is 2, so y = 1.8 is inside; at the old half height of 0.5 it
            // would be outside.
            Assert.True(Physics2D.OverlapPoint(new Vector2(10f, 1.8f)) != null);
        }

        [Fact]
        public void StaticCollider_MovedByItsTransform_IsFoundWhereItWent()
        {
            var wall = Box("Wall", Vector3.zero, Vector3.one);
            Host.Step();
            Time.timeScale = 0f;                           // no fixed step runs: queries still see the move
            wall.transform.position = new Vector3(10f, 0f, 0f);
            Host.Step();
            Time.timeScale = 1f;
            // Both places are checked, because a shape left behind at the origin would not show
            // from the second ray alone.
            Assert.False(Engine.Physics.Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.down, 10f));
            Assert.True(Engine.Physics.Physics.Raycast(new Vector3(10f, 5f, 0f), Vector3.down, 10f));
        }
    }
}
