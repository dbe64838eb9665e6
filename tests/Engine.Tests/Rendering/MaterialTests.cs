/*
 * Checks how renderers share or own their materials, how a copied material parts from its source,
 * and how shaders are found by name. The renderers come from MakeRenderer, which puts the caller's
 * material on a cube, so two of them can start from one and the same object. The rule under test
 * is that reading material or materials makes the renderer's own copy and leaves it in the slot,
 * while sharedMaterial returns what the slot holds without copying. Same and NotSame compare
 * object identity, because a copy with equal values would otherwise look like the shared material.
 */
using Xunit;

namespace Engine.Tests.Rendering
{
    public class MaterialTests : RenderingTest
    {
        /// <summary>
        /// The material is set through sharedMaterial, so the renderer holds the caller's own
        /// object and nothing is copied until a test reads material.
        /// </summary>
        static MeshRenderer MakeRenderer(string name, Material shared)
        {
            var go = new GameObject(name);
            go.AddComponent<MeshFilter>().sharedMesh = Mesh.Primitive(PrimitiveType.Cube);
            var r = go.AddComponent<MeshRenderer>();
            r.sharedMaterial = shared;
            return r;
        }

        [Fact]
        public void Material_IsThisRenderersOwnCopy_AndLeavesTheSharedOneAlone()
        {
            var shared = new Material(Shader.Find("Standard")) { color = Color.white };
            var a = MakeRenderer("a", shared);
            var b = MakeRenderer("b", shared);

            // Reading material makes the copy, and the colour is then set on that copy, which is
            // why shared stays white.
            a.material!.color = Color.red;

            Assert.Equal(Color.white, shared.color);
            Assert.Same(shared, b.sharedMaterial);
            Assert.NotSame(shared, a.sharedMaterial);
            Assert.Same(a.material, a.material);
            // The copy has replaced the shared object in a's slot, so both properties now return
            // it.
            Assert.Same(a.material, a.sharedMaterial);
            Assert.Equal(Color.red, a.sharedMaterial!.color);
        }

        [Fact]
        public void SharedMaterial_ChangedOnce_ShowsOnEveryRendererUsingIt()
        {
            var shared = new Material(Shader.Find("Unlit/Color"));
            var a = MakeRenderer("a", shared);
            var b = MakeRenderer("b", shared);

            a.sharedMaterial!.color = Color.blue;

            Assert.Equal(Color.blue, b.sharedMaterial!.color);
        }

        [Fact]
        public void Instantiate_ARendererTemplate_SharesItsMaterialUntilTheCopyAsksForItsOwn()
        {
            var shared = new Material(Shader.Find("Standard"));
            var a = MakeRenderer("a", shared);

            var copy = Object.Instantiate(a.gameObject).GetComponent<MeshRenderer>()!;
            Assert.Same(shared, copy.sharedMaterial);

            copy.material!.color = Color.green;
            Assert.NotEqual(Color.green, shared.color);
            // This is the first read of a.material, so a gets its own copy here as well and two
            // private copies are compared.
            Assert.NotSame(a.material, copy.material);
        }

        [Fact]
        public void CopyConstructor_CopiesValuesThatThenChangeApart()
        {
            var tex = new Texture2D(2, 2);
            var m = new Material(Shader.Find("Vertex Color"));
            m.SetColor("_Color", Color.yellow);
            m.SetFloat("_Glossiness", 0.25f);
            m.SetTexture("_MainTex", tex);
            m.renderQueue = 2450;

            var copy = new Material(m);
            // Changed only after the copy was made, so m still reading 0.25 below proves that the
            // two keep separate values.
            copy.SetFloat("_Glossiness", 0.9f);

            Assert.Same(m.shader, copy.shader);
            Assert.Equal(Color.yellow, copy.color);
            Assert.Same(tex, copy.mainTexture);
            Assert.Equal(2450, copy.renderQueue);
            Assert.Equal(0.25f, m.GetFloat("_Glossiness"));
            Assert.True(copy.HasProperty("_Glossiness"));
            Assert.False(copy.HasProperty("_Missing"));
        }

        [Theory]
        [InlineData("Unlit/Color", ShaderKind.Unlit)]
        [InlineData("Standard", ShaderKind.Lit)]
        [InlineData("Vertex Color", ShaderKind.VertexColor)]
        [InlineData("Custom/Whiteout", ShaderKind.Whiteout)]
        [InlineData("Sprites/Default", ShaderKind.Sprite)]
        [InlineData("UI/Default", ShaderKind.Interface)]
        public void ShaderFind_KnownNames_GiveTheirKind(string name, ShaderKind kind)
        {
            var s = Shader.Find(name);

            Assert.True(s != null);
            Assert.Equal(kind, s!.kind);
            Assert.Equal(name, s.name);
        }

        [Fact]
        public void ShaderFind_UnknownName_GivesNoneAndALogLine()
        {
            Assert.True(Shader.Find("Custom/NoSuchShader") == null);
            Assert.Contains(Logs.At(LogLevel.Warning), l => l.Contains("Custom/NoSuchShader"));
        }

        [Fact]
        public void Materials_CopiesEverySlotOnFirstRead_ThenKeepsGivingTheSameCopies()
        {
            var first = new Material(Shader.Find("Standard"));
            var second = new Material(Shader.Find("Unlit/Color"));
            var r = MakeRenderer("r", first);
            // Replaces the single slot filled by MakeRenderer with two, so that a copy of only the
            // first would be noticed.
            r.sharedMaterials = new[] { first, second };

            var own = r.materials;
            var again = r.materials;

            Assert.Equal(2, own.Length);
            Assert.NotSame(first, own[0]);
            Assert.NotSame(second, own[1]);
            Assert.Same(own[0], again[0]);
            Assert.Same(own[1], r.sharedMaterials[1]);
            Assert.Same(second.shader, own[1]!.shader);

            // Both materials had the same shader object a moment ago; giving the copy another one
            // must leave second on its Unlit shader.
            own[1]!.shader = Shader.Find("Custom/Whiteout")!;
            Assert.Equal(ShaderKind.Unlit, second.shader.kind);
        }
    }
}
