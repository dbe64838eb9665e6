using System.Linq;
using Engine.Physics;
using Engine.Tests.Services;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Xunit;

namespace Engine.Tests.Physics
{
    /// <summary>
    /// A body whose shapes give no usable inertia (the library refuses to work its mass out): said once, with the
    /// body's name, however often the mass is set again, and the body still moves.
    /// </summary>
    public sealed class MassSetupTests : PhysicsTest
    {
        static Rigidbody BodyWithAFlattenedShape(string name)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(0f, 5f, 0f);
            var rb = go.AddComponent<Rigidbody>();
            // Its one shape is squashed to nothing by its placement: no inertia to invert.
            var squashed = new TransformedShape(new BoxShape(1f), JVector.Zero, new JMatrix());
            rb.m_body!.AddShape(squashed, MassInertiaUpdateMode.Preserve);
            return rb;
        }

        [Fact]
        public void MassSetUp_LibraryRefuses_OneWarningNamingTheBody_BodyStillFalls()
        {
            Host.Step();
            using var log = new LogCapture();
            var rb = BodyWithAFlattenedShape("Flat crate");

            rb.mass = 3f;
            rb.ResetInertiaTensor();
            rb.mass = 4f;
            Host.Steps(10);

            var line = Assert.Single(log.At(LogLevel.Warning), l => l.Contains("mass"));
            Assert.Contains("Flat crate", line);
            Assert.Empty(log.At(LogLevel.Error));
            Assert.True(rb.transform.position.y < 5f);
            Assert.True(Finite(rb.transform.position));
        }

        [Fact]
        public void MassSetUp_TwoBodiesRefused_EachNamedOnce()
        {
            Host.Step();
            using var log = new LogCapture();
            var a = BodyWithAFlattenedShape("Crate A");
            var b = BodyWithAFlattenedShape("Crate B");
            for (int i = 0; i < 3; i++)
            {
                a.mass = 2f + i;
                b.mass = 2f + i;
            }

            var lines = log.At(LogLevel.Warning).Where(l => l.Contains("mass")).ToList();
            Assert.Equal(2, lines.Count);
            Assert.Contains(lines, l => l.Contains("Crate A"));
            Assert.Contains(lines, l => l.Contains("Crate B"));
        }

        [Fact]
        public void MassSetUp_SoundColliders_NoWarning()
        {
            using var log = new LogCapture();
            var go = Box("Crate", new Vector3(0f, 5f, 0f), new Vector3(1f, 1f, 1f), body: true);
            go.GetComponent<Rigidbody>().mass = 2f;
            Host.Steps(5);
            Assert.DoesNotContain(log.At(LogLevel.Warning), l => l.Contains("mass"));
        }
    }
}
