/*
 * Checks the built-in primitive shapes, meshes built at run time, and the bounds and visibility of
 * the renderers that draw them. Shape tests read the vertex and triangle arrays directly and take
 * the facing of a triangle from the cross product of two of its edges. Visibility tests move an
 * object, its parent, its mesh or the camera and then step the host, because isVisible is read as
 * the result of a frame. The camera in them stands at z = -10 and looks along +z until it is
 * turned.
 */
using Xunit;

namespace Engine.Tests.Rendering
{
    public class MeshTests : RenderingTest
    {
        [Theory]
        [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
        [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
        [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
        [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
        [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
        [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
        public void Primitive_HasTheUsualSizeAroundTheOrigin(PrimitiveType type, float x, float y, float z)
        {
            var b = Mesh.Primitive(type).bounds;

            AssertNear(new Vector3(x, y, z), b.size);
            AssertNear(Vector3.zero, b.center);
        }

        [Theory]
        [InlineData(PrimitiveType.Cube)]
        [InlineData(PrimitiveType.Sphere)]
        [InlineData(PrimitiveType.Capsule)]
        [InlineData(PrimitiveType.Cylinder)]
        public void ClosedPrimitive_TrianglesFaceOutwards_AndNormalsAgree(PrimitiveType type)
        {
            var m = Mesh.Primitive(type);
            var v = m.vertices; var t = m.triangles; var n = m.normals;

            // Three consecutive indices make one triangle, so i / 3 is the triangle number given
            // in the failure messages.
            for (int i = 0; i < t.Length; i += 3)
            {
                var a = v[t[i]]; var b = v[t[i + 1]]; var c = v[t[i + 2]];
                // The order of the corners decides the sign: for (0,0,0), (0,1,0), (1,0,0) the
                // product is (0,0,-1), so that triangle faces -z.
                var face = Vector3.Cross(b - a, c - a);
                var centroid = (a + b + c) / 3f;
                // Outward from the shape's axis (y) for round shapes, from the centre for the cube.
                var axisPoint = type == PrimitiveType.Cube ? Vector3.zero : new Vector3(0f, Mathf.Clamp(centroid.y, -0.5f, 0.5f), 0f);
                // A cap triangle lies at y = 1 or y = -1 and is measured from the origin, so the
                // vector to it has a y part of 1 or -1, the same sign as an outward cap face.
                if (type == PrimitiveType.Cylinder && System.MathF.Abs(centroid.y) > 0.99f) axisPoint = new Vector3(0f, 0f, 0f);
                // The strict comparison also rejects a triangle without area, since its cross
                // product is zero.
                Assert.True(Vector3.Dot(face, centroid - axisPoint) > 0f, $"triangle {i / 3} of {type} faces inwards");
                // Only the normal at the triangle's first corner is compared; it needs to be on
                // the same side as the face, not parallel to it, because round shapes may have
                // smoothed normals.
                Assert.True(Vector3.Dot(face, n[t[i]]) > 0f, $"triangle {i / 3} of {type} disagrees with its normal");
            }
        }

        [Theory]
        [InlineData(PrimitiveType.Plane, 0f, 1f, 0f)]
        [InlineData(PrimitiveType.Quad, 0f, 0f, -1f)]
        public void FlatPrimitive_FacesItsSide(PrimitiveType type, float x, float y, float z)
        {
            var m = Mesh.Primitive(type);
            var v = m.vertices; var t = m.triangles;

            for (int i = 0; i < t.Length; i += 3)
            {
                // The raw product is twice the triangle's area long, so it is normalized before it
                // is compared with a unit direction.
                var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).normalized;
                AssertNear(new Vector3(x, y, z), face);
            }
        }

        [Fact]
        public void MeshFilterMesh_CopiesTheSharedPrimitiveBeforeAChange()
        {
            var go = Primitives.CreatePrimitive(PrimitiveType.Cube);
            var filter = go.GetComponent<MeshFilter>()!;
            var shared = filter.sharedMesh!;

            // Reading mesh gives the filter its own copy and puts it in the sharedMesh slot, so
            // shared has to be fetched before this line.
            var own = filter.mesh!;
            var verts = own.vertices;
            verts[0] = new Vector3(9f, 9f, 9f);
            // The edited array is assigned back so that the change goes through the mesh's setter.
            own.vertices = verts;

            Assert.NotSame(shared, own);
            Assert.NotEqual(new Vector3(9f, 9f, 9f), Mesh.Primitive(PrimitiveType.Cube).vertices[0]);
            Assert.Same(own, filter.sharedMesh);
        }

        [Fact]
        public void RunTimeMesh_TrianglesOutsideTheVertices_AreRefused()
        {
            var m = new Mesh { vertices = new[] { Vector3.zero, Vector3.right, Vector3.up } };
            int version = m.version;

            // Three vertices allow the indices 0 to 2, so 3 is refused when the array is assigned
            // and not later when the mesh is drawn.
            Assert.Throws<System.ArgumentException>(() => m.triangles = new[] { 0, 1, 3 });
            // The order 0, 2, 1 turns the triangle towards -z, which gives the normal (0,0,-1)
            // expected below.
            m.triangles = new[] { 0, 2, 1 };
            m.colors = new[] { Color.red, Color.green, Color.blue };
            m.RecalculateNormals();

            Assert.True(m.version > version);
            AssertNear(new Vector3(0f, 0f, -1f), m.normals[0]);
        }

        [Fact]
        public void CreatePrimitive_UsesTheColliderHook()
        {
            PrimitiveType? seen = null;
            // The hook is static and outlives this test, so the earlier value is kept and put back
            // in the finally block even when an assertion fails.
            var before = Primitives.ColliderFactory;
            Primitives.ColliderFactory = (go, type) => seen = type;
            try
            {
                var go = Primitives.CreatePrimitive(PrimitiveType.Sphere);
                Assert.Equal(PrimitiveType.Sphere, seen);
                Assert.True(go.GetComponent<MeshRenderer>()!.sharedMaterial != null);
            }
            finally
            {
                Primitives.ColliderFactory = before;
            }
        }

        [Fact]
        public void RendererBounds_FollowTheTransform_AndIsVisibleFollowsTheCamera()
        {
            var cam = MakeCamera("cam", new Vector3(0f, 0f, -10f), Vector3.zero);
            var go = Primitives.CreatePrimitive(PrimitiveType.Cube);
            go.transform.position = new Vector3(1f, 2f, 3f);
            go.transform.localScale = new Vector3(2f, 2f, 2f);
            var r = go.GetComponent<MeshRenderer>()!;

            // The cube is one unit wide, so a scale of 2 gives a size of 2 and the position
            // becomes the centre.
            AssertNear(new Vector3(1f, 2f, 3f), r.bounds.center);
            AssertNear(new Vector3(2f, 2f, 2f), r.bounds.size);
            Host.Step();
            Assert.True(r.isVisible);

            // At z = -50 the cube is 40 units behind the camera.
            go.transform.position = new Vector3(0f, 0f, -50f);
            Host.Step();
            Assert.False(r.isVisible);

            // Back at the origin the cube is in front of the camera again, so only the mask, with
            // every bit set except bit 3, can hide layer 3.
            go.transform.position = Vector3.zero;
            go.layer = 3;
            cam.cullingMask = ~(1 << 3);
            Host.Step();
            Assert.False(r.isVisible);
        }

        [Fact]
        public void IsVisible_StillRenderer_FollowsACameraThatTurns_AMeshThatGrows_AndAParentThatMoves()
        {
            // The answer is kept while nothing changes: each of these changes alone must still reach it.
            var cam = MakeCamera("cam", new Vector3(0f, 0f, -10f), Vector3.zero);
            var parent = new GameObject("Parent");
            var go = new GameObject("Thin");
            go.transform.SetParent(parent.transform, false);
            go.transform.localPosition = new Vector3(0f, 0f, 20f);
            go.AddComponent<MeshFilter>().sharedMesh = new Mesh { vertices = new[] { Vector3.zero, Vector3.right * 0.1f, Vector3.up * 0.1f }, triangles = new[] { 0, 1, 2 } };
            var r = go.AddComponent<MeshRenderer>();
            Host.Step();
            Assert.True(r.isVisible);

            // The object stays at z = 20; turned by 180 degrees, the camera looks along -z and has
            // it behind.
            cam.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
            Host.Step();
            Assert.False(r.isVisible);
            // A second frame without any change checks that the kept answer stays false.
            Host.Step();
            Assert.False(r.isVisible);

            // Behind the camera now: only a mesh reaching back past it comes into view.
            go.GetComponent<MeshFilter>()!.sharedMesh.vertices = new[] { Vector3.zero, new Vector3(0f, 0f, -40f), Vector3.up * 0.1f };
            // The new vertex is at local z = -40, so at world z = 20 - 40 = -20, which is ten
            // units ahead of the turned camera.
            Host.Step();
            Assert.True(r.isVisible);

            // The small mesh alone would be behind the camera again at z = 20; the parent's move
            // puts it at -40 + 20 = -20, in front of it.
            go.GetComponent<MeshFilter>()!.sharedMesh.vertices = new[] { Vector3.zero, Vector3.right * 0.1f, Vector3.up * 0.1f };
            parent.transform.position = new Vector3(0f, 0f, -40f);
            Host.Step();
            Assert.True(r.isVisible);
        }
    }
}
