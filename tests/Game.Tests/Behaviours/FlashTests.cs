/*
 * Checks the white flash, driven by DamageFlick over all renderers below an object, and
 * MaterialProperty, which swaps shaders and colours for one renderer. DamageFlick relies on a
 * MaterialProperty on each renderer, whose snapshot of the first look says which shaders to give
 * back. Figure builds the usual three-renderer subject, Flick attaches a flash that is switched
 * off, and the tests call ON and step frames while comparing shader names. A countdown in timer
 * decides both the blinking and the end.
 */
using System.Collections.Generic;
using System.Text;
using Engine;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    /// <summary>
    /// The white flash of a whole object and the grey-out of one renderer: they work on each renderer's own
    /// materials and give back the shaders the materials had when first seen.
    /// </summary>
    public class FlashTests : GameTest
    {
        public FlashTests() : base(GameWorld.Bare) { }

        const string Whiteout = "Custom/Whiteout";

        static Material Mat(string shader, Color color) => new Material(Shader.Find(shader)) { color = color };

        /// <summary>
        /// Replaces the primitive's own material with the given list, so the number of slots,
        /// including null ones, is what the test passes.
        /// </summary>
        static MeshRenderer Cube(string name, Transform parent, params Material[] materials)
        {
            var go = Primitives.CreatePrimitive(PrimitiveType.Cube);
            go.name = name;
            if (parent != null) go.transform.SetParent(parent, false);
            var renderer = go.GetComponent<MeshRenderer>();
            renderer.sharedMaterials = materials;
            return renderer;
        }

        /// <summary>A figure of three renderers: the body with two material slots, an arm, and a hidden prop in an inactive child.</summary>
        static List<MeshRenderer> Figure(out GameObject root)
        {
            var body = Cube("Figure", null, Mat("Standard", Color.red), Mat("Unlit/Color", Color.blue));
            root = body.gameObject;
            var arm = Cube("Arm", root.transform, Mat("Diffuse", Color.green));
            var holder = new GameObject("Holder");
            holder.transform.SetParent(root.transform, false);
            // The holder is switched off before the prop is attached, so the prop is never active
            // in the hierarchy while it belongs to the figure.
            holder.SetActive(false);
            var prop = Cube("Prop", holder.transform, Mat("Mobile/Diffuse", Color.yellow));
            return new List<MeshRenderer> { body, arm, prop };
        }

        /// <summary>
        /// Lists shader names by renderer and then by slot: body 0, body 1, arm, prop.
        /// FigureShaders has to keep this same order for the comparisons to work.
        /// </summary>
        static string[] Shaders(List<MeshRenderer> renderers)
        {
            var names = new List<string>();
            foreach (var r in renderers)
                foreach (var m in r.sharedMaterials) names.Add(m.shader.name);
            return names.ToArray();
        }

        static readonly string[] FigureShaders = { "Standard", "Unlit/Color", "Diffuse", "Mobile/Diffuse" };

        /// <summary>
        /// One slot that is not white is enough to fail, so a flash that missed a renderer or a
        /// second slot is not taken for white.
        /// </summary>
        static bool AllWhite(List<MeshRenderer> renderers)
        {
            foreach (string name in Shaders(renderers))
                if (name != Whiteout) return false;
            return true;
        }

        /// <summary>
        /// A flash that stays enabled would run by itself for one second. Switching it off here
        /// leaves the start and the duration to ON, which enables it again; the shader snapshot has
        /// still been taken when the component was added.
        /// </summary>
        static DamageFlick Flick(GameObject root)
        {
            var flick = root.AddComponent<DamageFlick>();
            flick.enabled = false;
            return flick;
        }

        [Fact]
        public void DamageFlick_OneSecond_WhiteFirstThenEveryTwentiethAndAllBackAtTheEnd()
        {
            var renderers = Figure(out var root);
            var flick = Flick(root);
            flick.ON(1f);

            // Frames of 1/64 s: white while the twentieths of a second left are even, the normal look while odd.
            var seen = new StringBuilder();
            int frames = 0;
            while (flick.enabled && frames < 100)
            {
                // A frame length of 1/64 s is exact in binary, so the timer collects no rounding
                // error and the frame pattern is reproducible.
                Host.Step(1f / 64f);
                frames++;
                // The last frame restores the shaders and disables the flash, so it is left out of
                // the recorded pattern.
                if (!flick.enabled) break;
                if (AllWhite(renderers)) seen.Append('W');
                else
                {
                    // A frame that is not fully white must show the complete normal look; a
                    // half-switched figure fails here.
                    Assert.Equal(FigureShaders, Shaders(renderers));
                    seen.Append('N');
                }
            }

            // The timer is read before it is reduced. Frame 1 sees 1.0 * 20 = 20, even and white;
            // frame 2 sees 63/64 * 20 = 19.7, so 19 and normal; frame 5 sees 60/64 * 20 = 18.75,
            // so 18 and white. Frame 17 lands exactly on 15, which makes that normal run four
            // frames long.
            Assert.StartsWith("WNNNWWWNNNWWWNNNNW", seen.ToString());
            // 64 frames count the second down; the next one finds nothing left, restores and stops.
            Assert.Equal(65, frames);
            Assert.Equal(FigureShaders, Shaders(renderers));
            // More frames after the end must not bring the white back.
            Host.Steps(10);
            Assert.Equal(FigureShaders, Shaders(renderers));
        }

        [Fact]
        public void DamageFlick_SwitchedOnInTheScene_FlashesForOneSecond()
        {
            var renderers = Figure(out var root);
            var flick = root.AddComponent<DamageFlick>();

            // The first frame still sees a full second left, 20 twentieths, which is even and
            // therefore white.
            Host.Step(0.25f);
            Assert.True(AllWhite(renderers));
            for (int i = 0; i < 3; i++) Host.Step(0.25f);
            Assert.True(flick.enabled);
            // Four quarter-second frames bring the timer to 0 and leave the flash enabled; this
            // fifth one finds no time left and ends it.
            Host.Step(0.25f);

            Assert.False(flick.enabled);
            Assert.Equal(FigureShaders, Shaders(renderers));
        }

        [Theory]
        [InlineData(0f)]
        [InlineData(-1f)]
        public void DamageFlickOn_NoTime_EndsInTheNextFrameWithNothingWhite(float duration)
        {
            var renderers = Figure(out var root);
            var flick = Flick(root);
            flick.ON(duration);
            Assert.True(flick.enabled);

            // ON enables the flash even without time, and the next frame ends it before anything
            // turns white.
            Host.Step();

            Assert.False(flick.enabled);
            Assert.Equal(FigureShaders, Shaders(renderers));
        }

        [Fact]
        public void DamageFlickOn_WhileFlashing_RestartsTheCountDownWithoutRestoringFirst()
        {
            var renderers = Figure(out var root);
            var flick = Flick(root);
            flick.ON(1f);
            // The fifth frame is white, as in the pattern for one second, so the restart below
            // happens in the middle of a white phase.
            for (int i = 0; i < 5; i++) Host.Step(1f / 64f);
            Assert.True(AllWhite(renderers));

            flick.ON(0.5f);
            Assert.True(AllWhite(renderers));
            Assert.Equal(0.5f, flick.timer);

            int frames = 0;
            while (flick.enabled && frames < 100) { Host.Step(1f / 64f); frames++; }
            // 0.5 s is 32 frames of 1/64 s, plus the one that restores. The normal shaders come
            // back although the restart found the figure white, so the restart must not take a new
            // snapshot.
            Assert.Equal(33, frames);
            Assert.Equal(FigureShaders, Shaders(renderers));
        }

        [Fact]
        public void DamageFlick_RendererInAnInactiveChild_GetsOneMaterialPropertyAndFlashesWithTheRest()
        {
            var renderers = Figure(out var root);
            var prop = renderers[2];
            // A designer's own property on the arm is reused.
            var placed = renderers[1].gameObject.AddComponent<MaterialProperty>();
            var flick = Flick(root);

            Assert.Same(placed, renderers[1].GetComponent<MaterialProperty>());
            // Exactly one property per renderer: the arm keeps the one placed earlier and the
            // others get theirs from the flash, including the prop that is inactive.
            foreach (var r in renderers) Assert.Single(r.GetComponents<MaterialProperty>());
            Assert.False(prop.gameObject.activeInHierarchy);

            flick.ON(0.5f);
            Host.Step(1f / 64f);
            Assert.Equal(Whiteout, prop.sharedMaterial.shader.name);
            Host.RunSeconds(1f);
            Assert.False(flick.enabled);
            Assert.Equal("Mobile/Diffuse", prop.sharedMaterial.shader.name);
            Assert.Equal(Color.yellow, prop.sharedMaterial.color);
        }

        [Fact]
        public void DamageFlick_AnotherObjectWithTheSameMaterialAsset_KeepsItsLook()
        {
            var shared = Mat("Standard", Color.red);
            var flashed = Cube("Flashed", null, shared);
            var other = Cube("Other", null, shared);
            var flick = Flick(flashed.gameObject);

            flick.ON(0.5f);
            Host.Step(1f / 64f);

            Assert.Equal(Whiteout, flashed.sharedMaterial.shader.name);
            // The flash works on the renderer's own copy of the material. Changing the shared
            // asset instead would turn each object using it white.
            Assert.Same(shared, other.sharedMaterial);
            Assert.Equal("Standard", shared.shader.name);
            Assert.Equal("Standard", other.sharedMaterial.shader.name);
        }

        [Fact]
        public void DamageFlick_ShaderChangedAfterTheSnapshot_ComesBackToTheSnapshotShader()
        {
            var renderer = Cube("Figure", null, Mat("Standard", Color.red));
            var flick = Flick(renderer.gameObject);
            // The snapshot already exists at this point, so this later shader is lost when the
            // flash restores.
            renderer.material.shader = Shader.Find("Unlit/Color");

            flick.ON(0.2f);
            Host.Step(1f / 64f);
            Assert.Equal(Whiteout, renderer.sharedMaterial.shader.name);
            Host.RunSeconds(0.5f);

            Assert.False(flick.enabled);
            Assert.Equal("Standard", renderer.sharedMaterial.shader.name);
        }

        [Fact]
        public void MaterialProperty_GrayscaleThenRestore_KeepsTheGreyAndGivesTheShaderBack()
        {
            var renderer = Cube("Figure", null, Mat("Standard", Color.red), Mat("Unlit/Color", Color.blue));
            var property = renderer.gameObject.AddComponent<MaterialProperty>();

            property.SetColor();
            property.Grayscale();
            // Restore gives back only the shaders; the grey colour written by Grayscale stays on
            // the materials.
            property.Restore();

            var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
            Material[] now = renderer.sharedMaterials;
            Assert.Equal("Standard", now[0].shader.name);
            Assert.Equal("Unlit/Color", now[1].shader.name);
            Assert.Equal(grey, now[0].color);
            Assert.Equal(grey, now[1].color);
            // The snapshot keeps the colours of the first look.
            Assert.Equal(Color.red, property.Materials[0].color);
        }

        [Fact]
        public void MaterialProperty_OnAnObjectNeverActive_TakesItsSnapshotAtFirstUse()
        {
            var holder = new GameObject("Holder");
            holder.SetActive(false);
            var renderer = Cube("Figure", holder.transform, Mat("Standard", Color.red), null);
            var property = renderer.gameObject.AddComponent<MaterialProperty>();
            // The object has never been active, so no snapshot has been taken yet, and the shader
            // set next still becomes part of it.
            Assert.Empty(property.Materials);
            renderer.material.shader = Shader.Find("Diffuse");

            property.SetColor();

            Assert.Equal(2, property.Materials.Count);
            Assert.Equal("Diffuse", property.Materials[0].shader.name);
            // The empty slot keeps its place as null, so snapshot entries and renderer slots share
            // the same index; colouring and restoring pass over it.
            Assert.Null(property.Materials[1]);
            Assert.Equal(Whiteout, renderer.sharedMaterial.shader.name);
            property.Restore();
            Assert.Equal("Diffuse", renderer.sharedMaterial.shader.name);
        }

        [Fact]
        public void MaterialProperty_WithoutRendererOrAfterItWent_DoesNothing()
        {
            var bare = new GameObject("Bare").AddComponent<MaterialProperty>();
            bare.SetColor();
            bare.Grayscale();
            bare.Restore();
            Assert.Empty(bare.Materials);

            var renderer = Cube("Figure", null, Mat("Standard", Color.red));
            var property = renderer.gameObject.AddComponent<MaterialProperty>();
            Engine.Object.Destroy(renderer);
            // The renderer is gone only after this step. The snapshot of one material remains, but
            // the calls below have nothing to write to.
            Host.Step();
            property.SetColor();
            property.Grayscale();
            property.Restore();
            Assert.Single(property.Materials);
        }
    }
}
